/*
 * Uses reflection to create objects and to read or write public members, static ones included, by
 * name. A path is walked one name at a time: FindMember looks the name up on the runtime type of
 * the current value, Read fetches the member's value, and that value is the owner for the next
 * name. Found members are kept in the Members cache, which all the lookups by name share. The
 * walks take names off the front of the list they are given, so a caller that needs its list again
 * must pass a copy. The Instantiate forms stand apart and pass a template to its Copy method.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Client.Core;

/// <summary>Creates objects by type or name, reaches members along dotted key paths, and copies templates.</summary>
public static class ClassUtils
{
    const BindingFlags PublicMembers =
        BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    /// <summary>
    /// Keyed by runtime type and member name. A failed search is stored as null, so an unknown name
    /// is searched for once per type and not on each call.
    /// </summary>
    static readonly SessionLocal<ConcurrentDictionary<(Type, string), MemberInfo?>> Members = new(() => new());

    /// <summary>
    /// DoNotWrapExceptions lets a constructor's own exception reach the caller instead of a
    /// TargetInvocationException. A null argument array selects the constructor without parameters;
    /// to pass one null argument, wrap it in an array.
    /// </summary>
    public static object createInstance(Type type, params object?[]? argParams) =>
        Activator.CreateInstance(
            type,
            BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions,
            binder: null,
            argParams,
            culture: null
        )!;

    public static object createInstance(string className, params object?[]? argParams) =>
        createInstance(FindClass(className), argParams);

    public static T createInstance<T>(params object?[]? argParams) => (T)createInstance(typeof(T), argParams);

    public static string className(object objectInstance) => objectInstance.GetType().Name;

    public static bool isImplementInterface<T>(object? obj) => obj is T;

    public static bool isImplementInterface<T>(Type type) => isSubClass<T>(type);

    /// <summary>
    /// A type counts as a subclass of itself, and implementing an interface counts too.
    /// </summary>
    public static bool isSubClass<T>(Type type) => type.IsAssignableTo(typeof(T));

    public static bool hasFieldByName(object? fieldObject, string name) => FindMember(fieldObject, name) is FieldInfo;

    public static bool hasFieldOrPropertyByName(object? fieldObject, string name) =>
        FindMember(fieldObject, name) != null;

    public static string[] getFieldNames(object? fieldObject) =>
        fieldObject?.GetType().GetFields(PublicMembers).Select(field => field.Name).ToArray() ?? [];

    /// <summary>
    /// Unlike FindMember, this also lists indexers, and a property hidden by a derived class can
    /// appear twice.
    /// </summary>
    public static string[] getPropertyNames(object? fieldObject) =>
        fieldObject?.GetType().GetProperties(PublicMembers).Select(property => property.Name).ToArray() ?? [];

    /// <summary>
    /// Null can mean a null value, a null owner, an unknown name or a property that can't be read;
    /// hasFieldOrPropertyByName tells whether the name exists.
    /// </summary>
    public static object? getValueByObjectAndFieldName(object? fieldObject, string name) =>
        Read(FindMember(fieldObject, name), fieldObject);

    public static void setValueByObjectAndFieldName(object? fieldObject, string name, object? fieldValue)
    {
        // A null owner or an unknown name matches no case, and the call then does nothing. The
        // value must fit the member's type, or reflection throws.
        switch (FindMember(fieldObject, name))
        {
            case FieldInfo field:
                field.SetValue(fieldObject, fieldValue);
                break;
            case PropertyInfo property:
                property.SetValue(fieldObject, fieldValue);
                break;
        }
    }

    /// <summary>Like every form that takes a list of names, this one uses the list up.</summary>
    public static object? getValueByKeys(object? model, List<string> keys)
    {
        // Once a value is null, the remaining names also give null, but they are still taken off
        // the list. An empty list returns the model itself.
        while (keys.Count > 0)
            model = getValueByObjectAndFieldName(model, TakeFirst(keys));
        return model;
    }

    public static T? getValueByKeys<T>(object? model, string keys) => getValueByKeys<T>(model, [.. keys.Split('.')]);

    /// <summary>
    /// Null becomes the default of T. The cast doesn't convert numbers: a boxed int asked for as
    /// long throws InvalidCastException.
    /// </summary>
    public static T? getValueByKeys<T>(object? model, List<string> keys) =>
        getValueByKeys(model, keys) is { } value ? (T)value : default;

    public static void setValueByKeys(object? model, string keys, object? value) =>
        setValueByKeys(model, [.. keys.Split('.')], value);

    public static void setValueByKeys(object? model, List<string> keys, object? value)
    {
        // Stops with one name left, since the last member has to be written on its owner: "a.b.c"
        // reads a, then b, and sets c. The values on the way must be reference types, because a
        // struct is read as a boxed copy and the write would not reach the model.
        while (keys.Count > 1)
            model = getValueByObjectAndFieldName(model, TakeFirst(keys));
        if (keys.Count > 0)
            setValueByObjectAndFieldName(model, TakeFirst(keys), value);
    }

    /// <summary>The member at the end of a path; a path through a missing value ends at the member that held it.</summary>
    public static MemberInfo? getFieldsOrPropertiesByKey(
        List<string> propertyNames,
        object? fieldObject,
        MemberInfo? info = null
    )
    {
        while (fieldObject != null && propertyNames.Count > 0)
        {
            // An unknown name sets info to null, which also ends the loop, so a broken path gives
            // null. With a null object or an empty list the info passed in comes back unchanged.
            info = FindMember(fieldObject, TakeFirst(propertyNames));
            fieldObject = Read(info, fieldObject);
        }
        return info;
    }

    /// <summary>
    /// Walks a copy, so the caller's list survives. A path cut short by a null value counts as
    /// existing, because the member that held the null is returned.
    /// </summary>
    public static bool isExistFieldsOrPropertiesByKey(List<string> propertyNames, object? fieldObject) =>
        getFieldsOrPropertiesByKey([.. propertyNames], fieldObject) != null;

    /// <summary>The member at the end of the longest start of a path that resolves.</summary>
    public static MemberInfo? getLastFieldsOrPropertiesByKey(
        List<string> propertyNames,
        object? fieldObject,
        MemberInfo? info = null
    )
    {
        while (propertyNames.Count > 0)
        {
            if (fieldObject == null)
            {
                DebugLog.Info("errror");
                break;
            }
            // The info is replaced only after a successful search, so an unknown name leaves the
            // last member that was found.
            if (FindMember(fieldObject, TakeFirst(propertyNames)) is not { } member)
                break;
            info = member;
            fieldObject = Read(member, fieldObject);
        }
        return info;
    }

    /// <summary>
    /// Gives the declared type of the member, not the type of its present value. Missing marks a
    /// path whose first name doesn't resolve.
    /// </summary>
    public static Type getLastTypeByKey(List<string> propertyNames, object? fieldObject) =>
        getLastFieldsOrPropertiesByKey(propertyNames, fieldObject) switch
        {
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            _ => typeof(Missing),
        };

    public static SceneObject Instantiate(SceneObject template, Transform? parent) => template.Copy(parent);

    public static SceneObject Instantiate(SceneObject template, bool approved = true) => template.Copy();

    public static SceneObject Instantiate(
        SceneObject template,
        Vector3 localPos,
        Quaternion localRotation,
        bool approved = true
    ) => template.Copy(localPos, localRotation);

    public static T Instantiate<T>(T template, Transform? parent)
        where T : Component => template.Copy(parent);

    public static T Instantiate<T>(T template, bool approved = true)
        where T : Component => template.Copy();

    /// <summary>
    /// Copies the whole scene object and takes the component from the copy.
    /// </summary>
    public static T Instantiate<T>(T template, Vector3 localPos, Quaternion localRotation, bool approved = true)
        where T : Component => Instantiate(template.SceneObject, localPos, localRotation).Get<T>()!;

    /// <summary>
    /// Needs the full name with its namespace. This class's own assembly goes first, so its type
    /// wins over one of the same name elsewhere; after it, only assemblies already loaded are
    /// searched.
    /// </summary>
    static Type FindClass(string name) =>
        typeof(ClassUtils).Assembly.GetType(name)
        ?? AppDomain
            .CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type != null)
        ?? throw new TypeLoadException($"There is no class {name}.");

    /// <summary>
    /// The runtime type is used, so members of a derived class are found even when the variable is
    /// declared as its base.
    /// </summary>
    static MemberInfo? FindMember(object? owner, string name) =>
        owner == null ? null : Members.Value.GetOrAdd((owner.GetType(), name), SearchMember);

    // A property that a derived class hides is listed twice, the derived one first.
    static MemberInfo? SearchMember((Type Type, string Name) key) =>
        (MemberInfo?)key.Type.GetField(key.Name, PublicMembers)
        ?? Array.Find(
            key.Type.GetProperties(PublicMembers),
            p => p.Name == key.Name && p.GetIndexParameters().Length == 0
        );

    /// <summary>
    /// The CanRead test makes a property without a getter read as null, where GetValue would throw.
    /// For static members reflection ignores the owner.
    /// </summary>
    static object? Read(MemberInfo? member, object? owner) =>
        member switch
        {
            FieldInfo field => field.GetValue(owner),
            PropertyInfo { CanRead: true } property => property.GetValue(owner),
            _ => null,
        };

    static string TakeFirst(List<string> names)
    {
        var first = names[0];
        names.RemoveAt(0);
        return first;
    }
}
