using System.Reflection;

namespace Vantrel.GameServices;

/// <summary>The searches through modules that the discovery of libraries needs.</summary>
public static class ReflectionExtensions
{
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
