using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Quorvane.Sandbox;

/// <summary>
/// Lets the serializer read and write the members of the sandbox's classes through delegates bound to their own
/// accessors, which are compiled with the sandbox, instead of through a method that it would write and compile at full
/// optimisation for every member while the sandbox starts and answers its first login. What is written stays the same.
/// </summary>
static class DirectAccessors
{
    /// <summary>A resolver that reflects as the serializer's own does and then binds the accessors.</summary>
    public static DefaultJsonTypeInfoResolver Resolver() => new() { Modifiers = { Bind } };

    static void Bind(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Type.IsValueType)
            return;
        if (info.CreateObject is not null && info.Type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var type = info.Type;
            info.CreateObject = () => Activator.CreateInstance(type)!;
        }
        foreach (var property in info.Properties)
            Bind(property);
    }

    static void Bind(JsonPropertyInfo property)
    {
        switch (property.AttributeProvider)
        {
            case PropertyInfo { DeclaringType.IsValueType: false } member:
                var access = (PropertyAccess)
                    Activator.CreateInstance(
                        typeof(PropertyAccess<,>).MakeGenericType(member.DeclaringType!, member.PropertyType),
                        member
                    )!;
                if (property.Get is not null && access.Get is { } get)
                    property.Get = get;
                if (property.Set is not null && access.Set is { } set)
                    property.Set = set;
                break;
            case FieldInfo { DeclaringType.IsValueType: false, IsStatic: false } field:
                if (property.Get is not null)
                    property.Get = field.GetValue;
                if (property.Set is not null && !field.IsInitOnly)
                    property.Set = field.SetValue;
                break;
        }
    }

    abstract class PropertyAccess
    {
        public abstract Func<object, object?>? Get { get; }
        public abstract Action<object, object?>? Set { get; }
    }

    /// <summary>A property's own getter and setter as delegates of their exact types, which no compiler has to write.</summary>
    sealed class PropertyAccess<TOwner, TValue>(PropertyInfo property) : PropertyAccess
        where TOwner : class
    {
        readonly Func<TOwner, TValue>? _get = property.GetGetMethod(nonPublic: true) is { IsStatic: false } getter
            ? getter.CreateDelegate<Func<TOwner, TValue>>()
            : null;
        readonly Action<TOwner, TValue>? _set = property.GetSetMethod(nonPublic: true) is { IsStatic: false } setter
            ? setter.CreateDelegate<Action<TOwner, TValue>>()
            : null;

        public override Func<object, object?>? Get => _get is null ? null : owner => _get((TOwner)owner);

        public override Action<object, object?>? Set =>
            _set is null ? null : (owner, value) => _set((TOwner)owner, (TValue)value!);
    }
}
