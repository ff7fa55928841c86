using System.Reflection;

namespace Vantrel.GameServices;

/// <summary>The searches through modules that the discovery of libraries needs.</summary>
public static class ReflectionExtensions
{
    // The keys that sign the runtime's own modules, its web server's among them.
    static readonly HashSet<string> PlatformKeys =
    [
        "7cec85d7bea7798e",
        "b77a5c561934e089",
        "b03f5f7f11d50a3a",
        "cc7b13ffcd2ddd51",
        "adb9793829ddae60",
    ];

    /// <summary>
    /// A module that the runtime brings. It cannot see this library, so it holds no library class, and neither does
    /// any module that it names; loading each of them would keep about a hundred modules that the game never runs.
    /// </summary>
    public static bool IsOfTheRuntime(this AssemblyName name) =>
        name.GetPublicKeyToken() is { Length: > 0 } token && PlatformKeys.Contains(Convert.ToHexStringLower(token));

    public static IEnumerable<Type> FindClasses(this Assembly module, Type baseType) =>
        CanSee(module, baseType.Assembly)
            ? module.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(baseType))
            : [];

    public static bool HasAttribute(this MemberInfo member, Type attributeType, bool inherit) =>
        member.IsDefined(attributeType, inherit);

    public static IEnumerable<T> GetAssemblyAttributes<T>(this Assembly module)
        where T : Attribute => module.GetCustomAttributes<T>();

    // Listing the types of every system module would take most of the start-up time.
    static bool CanSee(Assembly module, Assembly home) =>
        module == home
        || home == typeof(object).Assembly
        || module.GetReferencedAssemblies().Any(name => name.FullName == home.FullName);
}
