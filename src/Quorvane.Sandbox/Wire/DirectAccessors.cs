using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Quorvane.Sandbox;

/// <summary>
/// Lets the serializer create the sandbox's classes and collections, and read and write the classes' properties that
/// hold objects, through their own constructors and accessors, which are compiled with the sandbox, instead of through
/// a method that it would write and compile at full optimisation for each of them while the sandbox starts and answers
/// its first login. Fields and properties that hold plain values keep the serializer's own accessors, which don't box
/// them. What is written stays the same. It serves what reflection describes: the classes that are compiled with their
/// descriptions don't need it.
/// </summary>
static class DirectAccessors
{
    /// <summary>A resolver that reflects as the serializer's own does and then binds the accessors.</summary>
    public static DefaultJsonTypeInfoResolver Resolver() => new() { Modifiers = { Bind } };

    static void Bind(JsonTypeInfo info)
    {
        if (info.Kind == JsonTypeInfoKind.None || info.Type.IsValueType)
            return;
        if (info.CreateObject is not null && info.Type.GetConstructor(Type.EmptyTypes) is not null)
        {
            var type = info.Type;
            info.CreateObject = () => Activator.CreateInstance(type)!;
        }
        if (info.Kind == JsonTypeInfoKind.Object)
            foreach (var property in info.Properties)
                Bind(property);
    }

    static void Bind(JsonPropertyInfo property)
    {
        if (
            property.AttributeProvider
            is not PropertyInfo { DeclaringType.IsValueType: false, PropertyType.IsValueType: false } member
        )
            return;
        // Made without arguments, which the runtime does without writing a method to call the constructor with them.
        var access = (PropertyAccess)
            Activator.CreateInstance(
                typeof(PropertyAccess<,>).MakeGenericType(member.DeclaringType!, member.PropertyType)
            )!;
        access.Take(member);
        if (property.Get is not null && access.Get is { } get)
            property.Get = get;
        if (property.Set is not null && access.Set is { } set)
            property.Set = set;
    }

    abstract class PropertyAccess
    {
        public abstract void Take(PropertyInfo property);
        public abstract Func<object, object?>? Get { get; }
        public abstract Action<object, object?>? Set { get; }
    }

    /// <summary>A property's own getter and setter as delegates of their exact types, which no compiler has to write.</summary>
    sealed class PropertyAccess<TOwner, TValue> : PropertyAccess
        where TOwner : class
        where TValue : class
    {
        Func<TOwner, TValue>? _get;
        Action<TOwner, TValue>? _set;

        public override void Take(PropertyInfo property)
        {
            if (property.GetGetMethod(nonPublic: true) is { IsStatic: false } getter)
                _get = getter.CreateDelegate<Func<TOwner, TValue>>();
            if (property.GetSetMethod(nonPublic: true) is { IsStatic: false } setter)
                _set = setter.CreateDelegate<Action<TOwner, TValue>>();
        }

        public override Func<object, object?>? Get => _get is null ? null : owner => _get((TOwner)owner);

        public override Action<object, object?>? Set =>
            _set is null ? null : (owner, value) => _set((TOwner)owner, (TValue)value!);
    }
}
