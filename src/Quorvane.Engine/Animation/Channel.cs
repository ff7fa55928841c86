/*
 * Names a value by object path and kind, and turns that into a delegate that writes it. Bind looks
 * the object up once below a root, so the delegate does no further search by path. The owner is
 * returned beside it so that a caller such as ChannelMix can check that it still exists before
 * writing.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Quorvane.Engine;

enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Active,
    Parameter,
    Field,
}

/// <summary>One value in an object tree that clips can drive.</summary>
sealed record Channel(string Path, ChannelKind Kind, string Parameter = "", MemberInfo? Member = null)
{
    /// <summary>
    /// Compiling is slow, so each member's setter is kept and shared by all components that have
    /// it.
    /// </summary>
    static readonly ConcurrentDictionary<MemberInfo, Action<Component, float>> Setters = [];

    /// <summary>What writes the value below a root; none when the object or its component isn't there.</summary>
    public (Component Owner, Action<Vector4> Write)? Bind(Transform root)
    {
        if ((Path == "" ? root : root.Find(Path)) is not { } node)
            return null;
        // A blended rotation is a weighted mean of quaternions and seldom of unit length, hence
        // the Normalize. Active switches on only above 0.5.
        return Kind switch
        {
            ChannelKind.Position => (node, value => node.LocalPosition = value.AsVector3()),
            ChannelKind.Rotation => (node, value => node.LocalRotation = Quaternion.Normalize(value.AsQuaternion())),
            ChannelKind.Scale => (node, value => node.LocalScale = value.AsVector3()),
            ChannelKind.Active => (node, value => node.SceneObject.SetActive(value.X > 0.5f)),
            ChannelKind.Parameter when node.SceneObject.Get<Renderer>() is { } renderer => (
                renderer,
                value => renderer.OwnMaterial.Set(Parameter, value)
            ),
            ChannelKind.Field => BindField(node.SceneObject, Member!),
            _ => null,
        };
    }

    static (Component, Action<Vector4>)? BindField(SceneObject owner, MemberInfo member)
    {
        // ReflectedType is the type the member was looked up on, which for an inherited member is
        // more exact than its declaring type.
        if (owner.Get(member.ReflectedType!) is not { } component)
            return null;
        var set = Setters.GetOrAdd(member, CompileSetter);
        return (component, value => set(component, value.X));
    }

    // Reflection would box the value on every frame.
    static Action<Component, float> CompileSetter(MemberInfo member)
    {
        // The member must be a writable float, as Assign converts nothing and throws on another
        // type.
        var (component, value) = (Expression.Parameter(typeof(Component)), Expression.Parameter(typeof(float)));
        var target = Expression.MakeMemberAccess(Expression.Convert(component, member.DeclaringType!), member);
        return Expression
            .Lambda<Action<Component, float>>(Expression.Assign(target, value), component, value)
            .Compile();
    }
}
