/*
 * Maps each predicate kind to a pair of functions that turn its path text into a number and back.
 * Kinds share a form where their values are of the same sort: plain numbers, entity types, entity
 * categories, battle types or members of another enum.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>How the value of each predicate kind is written in a buff path.</summary>
internal static class PredicateValueForms
{
    public sealed record Form(Func<string, long> Read, Func<long, string> Write);

    /// <summary>
    /// Text that is no whole number reads as 0 instead of throwing, so 0 can also mean unreadable.
    /// </summary>
    static readonly Form Number = new(text => long.TryParse(text, out var number) ? number : 0, number => $"{number}");
    static readonly Form Kind = new(
        text => (long)Entity.NameToEntityType(text),
        number => Entity.EntityTypeToName((EntityType)number)
    );
    static readonly Form Category = new(
        text => (long)Entity.NameToEntityCategory(text),
        number => Entity.EntityCategoryToName((EntityCategory)number)
    );
    static readonly Form Battle = new(
        text => (long)Entity.StringToBattleType(text),
        number => Entity.BattleTypeToString((BattleType)number)
    );

    /// <summary>
    /// Must stay below the forms it uses: static fields are initialized in textual order, and above
    /// them it would store nulls. A new predicate kind needs an entry here, or indexing the map
    /// with it throws.
    /// </summary>
    public static readonly Dictionary<MacrosPredicate, Form> ByKind = new()
    {
        [MacrosPredicate.BASE_ID] = Number,
        [MacrosPredicate.BASE_TYPE] = MemberOf<BaseType>(),
        [MacrosPredicate.PROCESS_TYPE] = MemberOf<ProcessType>(),
        [MacrosPredicate.BUILDING_TYPE] = Kind,
        [MacrosPredicate.BUILDING_ID] = Number,
        [MacrosPredicate.CATEGORY] = Category,
        [MacrosPredicate.TYPE] = Kind,
        [MacrosPredicate.LEVEL] = Number,
        [MacrosPredicate.PRODUCT_TYPE] = Kind,
        [MacrosPredicate.LORD_ID] = Number,
        [MacrosPredicate.LORD_TYPE] = Kind,
        [MacrosPredicate.SHIP_TYPE] = MemberOf<ShipType>(),
        [MacrosPredicate.WEAPON_SECTOR_INDEX] = Number,
        [MacrosPredicate.WEAPON_TYPE] = Kind,
        [MacrosPredicate.WEAPON_CATEGORY] = MemberOf<WeaponCategory>(),
        [MacrosPredicate.CONTACT_LIST_TYPE] = MemberOf<ContactListType>(),
        [MacrosPredicate.CARD_TYPE] = Kind,
        [MacrosPredicate.ENTITY_TYPE] = Kind,
        [MacrosPredicate.OBJECT_TYPE] = MemberOf<DiscoveringObjectType>(),
        [MacrosPredicate.BATTLE_TYPE] = Battle,
        [MacrosPredicate.LOT_CATEGORY] = Category,
        [MacrosPredicate.LOT_TYPE] = Kind,
        [MacrosPredicate.SHOP_OPERATION] = MemberOf<ShopOperation>(),
        [MacrosPredicate.EVENT_TYPE] = MemberOf<EventsType>(),
    };

    /// <summary>
    /// Goes through the enum's numeric value both ways; a number without a member is written as
    /// digits.
    /// </summary>
    static Form MemberOf<T>()
        where T : struct, Enum =>
        new(text => Convert.ToInt64(EnumUtils.parse<T>(text)), number => $"{Enum.ToObject(typeof(T), number)}");
}
