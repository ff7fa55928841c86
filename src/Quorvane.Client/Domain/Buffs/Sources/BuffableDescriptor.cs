/*
 * Turns the source data of a server buff into a descriptor that can name that source. The entity
 * type picks a descriptor class, directly or through its category, and reflection creates it from
 * the list of values. Subclasses read their values by position with the protected helpers and
 * override the localized names.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Says where a buff comes from; descriptors are not equal even to themselves, so they cannot be keys.</summary>
public class BuffableDescriptor(EntityType descriptorType)
{
    /// <summary>
    /// Each class named here needs a public constructor that takes a single IList, because it is
    /// created by reflection.
    /// </summary>
    static readonly Dictionary<EntityCategory, Type> buffableDescriptorsMap = new()
    {
        [EntityCategory.People] = typeof(BuffableDescriptor),
        [EntityCategory.Building] = typeof(BuildingDescriptor),
        [EntityCategory.General] = typeof(LordDescriptor),
        [EntityCategory.GeneralSkill] = typeof(LordDescriptor),
        [EntityCategory.NotRelatedToAnyStorage] = typeof(NotDefinedDescriptor),
        [EntityCategory.Card] = typeof(CardDescriptor),
        [EntityCategory.PremiumService] = typeof(PremiumServiceDescriptor),
        [EntityCategory.Asteroid] = typeof(AsteroidDescriptor),
        [EntityCategory.Science] = typeof(ScienceDescriptor),
        [EntityCategory.Quest] = typeof(QuestDescriptor),
        [EntityCategory.TimedBuffs] = typeof(TimedBuffsDescriptor),
    };

    /// <summary>
    /// Ignores the values but has to exist for the reflective call; the real type is set
    /// afterwards.
    /// </summary>
    public BuffableDescriptor(IList values)
        : this(EntityType.None) { }

    public EntityType descriptorType { get; set; } = descriptorType;

    public string descriptorName =>
        Entity.Find(descriptorType) is { } entity
            ? entity.MessageFieldString ?? ""
            : "BuffableDescriptor.descriptorName not set";

    public virtual string localizedName => descriptorName;
    public virtual string secondLocalizedName => "";

    /// <summary>The descriptor of a server buff's source; null when its type is unknown or its values are malformed.</summary>
    public static BuffableDescriptor? buffableDescriptorByCommandData(CommandData? data)
    {
        if (data == null)
            return null;

        var type = (EntityType)data.GetInt("type");
        if (!Enum.IsDefined(type) || buffableDescriptorsTypeByEntityType(type) is not { } descriptorClass)
            return null;

        try
        {
            object values = data.ContainsKey("descriptors") ? data.GetArray("descriptors") : new List<object>();
            // The list is wrapped so that it arrives as one argument. A missing list becomes an
            // empty one, on which a class that reads by position throws.
            var descriptor = (BuffableDescriptor)Activator.CreateInstance(descriptorClass, [values])!;
            // The constructor may know only a general type, such as Building, so the exact type
            // from the data replaces it.
            descriptor.descriptorType = type;
            return descriptor;
        }
        catch (TargetInvocationException)
        {
            DebugLog.Error("Malformed buff source = " + data.ToJson());
            return null;
        }
    }

    public static Type? buffableDescriptorsTypeByEntityType(EntityType type)
    {
        // These two types are decided before the category lookup, which therefore does not apply
        // to them.
        if (type == EntityType.Fraction)
            return typeof(FractionDescriptor);
        if (type == EntityType.Spy)
            return typeof(SabotageDescriptor);

        var category = Entity.EntityTypeToCategory(type);
        // A miss is logged and returns null, which the caller treats as an unknown source.
        if (!buffableDescriptorsMap.TryGetValue(category, out var descriptorClass))
            DebugLog.Error($"Can`t find buffable descriptor {type} for category {category}");
        return descriptorClass;
    }

    /// <summary>
    /// List.Contains or a dictionary lookup will not find even the same instance, unless a subclass
    /// overrides this.
    /// </summary>
    public override bool Equals(object? obj) => false;

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    protected static string TextAt(IList values, int index) => values[index] as string ?? "";

    /// <summary>
    /// Parsing through text accepts boxed numbers and numeric strings alike; null or other text
    /// throws, which the factory reports as malformed.
    /// </summary>
    protected static int IntAt(IList values, int index) => int.Parse($"{values[index]}");

    protected static long LongAt(IList values, int index) => long.Parse($"{values[index]}");
}
