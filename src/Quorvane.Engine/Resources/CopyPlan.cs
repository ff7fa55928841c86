using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>
/// The fields that a copy of a type receives: public and internal ones, those behind auto-properties that can be set from
/// outside, and those marked <see cref="CopiedAttribute"/>. Private state and events start as the constructor leaves them.
/// </summary>
public sealed class CopyPlan
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, CopyPlan> Plans = [];

    CopyPlan(Type type)
    {
        IsTemplateData = type.IsDefined(typeof(TemplateDataAttribute), inherit: true);
        IsCollection =
            type.IsArray
            || (
                type.IsGenericType
                && type.Namespace == typeof(List<>).Namespace
                && (type.IsAssignableTo(typeof(IList)) || type.IsAssignableTo(typeof(IDictionary)))
            );
        Fields = IsTemplateData || type.IsAssignableTo(typeof(Component)) ? [.. FindFields(type)] : [];
    }

    /// <summary>Each copied field with the member that carries its attributes: itself, or its property.</summary>
    public (FieldInfo Field, MemberInfo Member)[] Fields { get; }

    public bool IsTemplateData { get; }
    public bool IsCollection { get; }

    // A kind copies alike in every session, and sessions may ask at once.
    public static CopyPlan Of(Type type) => Plans.GetOrAdd(type, static type => new CopyPlan(type));

    static IEnumerable<(FieldInfo, MemberInfo)> FindFields(Type? type)
    {
        for (; type is not null && type != typeof(SceneItem); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared))
            {
                var member = (MemberInfo?)PropertyBehind(field) ?? field;
                if (IsCopied(member))
                    yield return (field, member);
            }
        }
    }

    static PropertyInfo? PropertyBehind(FieldInfo field) =>
        field.Name.EndsWith("k__BackingField")
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;

    static bool IsCopied(MemberInfo member) =>
        !member.IsDefined(typeof(NotCopiedAttribute))
        && (
            member.IsDefined(typeof(CopiedAttribute))
            || member
                is FieldInfo { IsPublic: true }
                    or FieldInfo { IsAssembly: true }
                    or FieldInfo { IsFamilyOrAssembly: true }
            || member is PropertyInfo { SetMethod: { IsPublic: true } or { IsAssembly: true } }
        );
}
