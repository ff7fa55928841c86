/*
 * Collects predicate values through chained Add calls and hands them out as a map from kind to
 * number. The typed methods only turn an enum or id into the stored long and pass it to Add.
 * ToDictionary saves a copy for the first taker, so who owns the map changes with that call.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>Builds the predicate values that say which thing a buffable belongs to.</summary>
public class PredicatesCollection(Dictionary<MacrosPredicate, long> predicates)
{
    /// <summary>
    /// Holds the caller's dictionary itself, not a copy, so changes on either side are seen on
    /// both.
    /// </summary>
    readonly Dictionary<MacrosPredicate, long> _predicates = predicates;
    /// <summary>
    /// Set once the map has been handed out, and not reset.
    /// </summary>
    bool _predicatesShouldBeCopied;

    public PredicatesCollection()
        : this([]) { }

    /// <summary>
    /// Each kind can be given once; a second value for it throws an ArgumentException. Returns this
    /// collection, so calls can be chained.
    /// </summary>
    public PredicatesCollection Add(MacrosPredicate kind, long value)
    {
        _predicates.Add(kind, value);
        return this;
    }

    public PredicatesCollection AddBaseId(long id) => Add(MacrosPredicate.BASE_ID, id);

    public PredicatesCollection AddBaseType(BaseType type) => Add(MacrosPredicate.BASE_TYPE, (long)type);

    public PredicatesCollection AddProcessType(ProcessType type) => Add(MacrosPredicate.PROCESS_TYPE, (long)type);

    public PredicatesCollection AddBuildingType(EntityType type) => Add(MacrosPredicate.BUILDING_TYPE, (long)type);

    public PredicatesCollection AddBuildingId(long id) => Add(MacrosPredicate.BUILDING_ID, id);

    public PredicatesCollection AddCategory(EntityCategory category) => Add(MacrosPredicate.CATEGORY, (long)category);

    public PredicatesCollection AddType(EntityType type) => Add(MacrosPredicate.TYPE, (long)type);

    public PredicatesCollection AddLevel(int level) => Add(MacrosPredicate.LEVEL, level);

    public PredicatesCollection AddProductType(EntityType type) => Add(MacrosPredicate.PRODUCT_TYPE, (long)type);

    public PredicatesCollection AddLordId(long id) => Add(MacrosPredicate.LORD_ID, id);

    public PredicatesCollection AddLordType(EntityType type) => Add(MacrosPredicate.LORD_TYPE, (long)type);

    public PredicatesCollection AddShipType(ShipType type) => Add(MacrosPredicate.SHIP_TYPE, (long)type);

    public PredicatesCollection AddWeaponSectorIndex(int index) => Add(MacrosPredicate.WEAPON_SECTOR_INDEX, index);

    public PredicatesCollection AddWeaponType(EntityType type) => Add(MacrosPredicate.WEAPON_TYPE, (long)type);

    public PredicatesCollection AddWeaponCategory(WeaponCategory category) =>
        Add(MacrosPredicate.WEAPON_CATEGORY, (long)category);

    public PredicatesCollection AddContactListType(ContactListType type) =>
        Add(MacrosPredicate.CONTACT_LIST_TYPE, (long)type);

    public PredicatesCollection AddCardType(EntityType type) => Add(MacrosPredicate.CARD_TYPE, (long)type);

    public PredicatesCollection AddEntityType(EntityType type) => Add(MacrosPredicate.ENTITY_TYPE, (long)type);

    public PredicatesCollection AddObjectType(EntityType type) => Add(MacrosPredicate.OBJECT_TYPE, (long)type);

    public PredicatesCollection AddBattleType(BattleType type) => Add(MacrosPredicate.BATTLE_TYPE, (long)type);

    public PredicatesCollection AddLotCategory(EntityCategory category) =>
        Add(MacrosPredicate.LOT_CATEGORY, (long)category);

    public PredicatesCollection AddLotType(EntityType type) => Add(MacrosPredicate.LOT_TYPE, (long)type);

    public PredicatesCollection AddShopOperation(ShopOperation operation) =>
        Add(MacrosPredicate.SHOP_OPERATION, (long)operation);

    public PredicatesCollection AddEventType(EventsType type) => Add(MacrosPredicate.EVENT_TYPE, (long)type);

    /// <summary>Hands the map itself to the first taker and a copy to every later one.</summary>
    public Dictionary<MacrosPredicate, long> ToDictionary()
    {
        // The first taker shares its map with this collection: a later Add shows up there, and the
        // taker's edits show up in later copies. Use CopyToDictionary where the map must be
        // independent from the start.
        if (_predicatesShouldBeCopied)
            return CopyToDictionary();

        _predicatesShouldBeCopied = true;
        return _predicates;
    }

    public Dictionary<MacrosPredicate, long> CopyToDictionary() => new(_predicates);

    /// <summary>
    /// The copy has its own map and its own flag, so its first ToDictionary call again hands out
    /// the map itself.
    /// </summary>
    public PredicatesCollection Copy() => new(CopyToDictionary());

    /// <summary>
    /// Entries are joined without a separator: LEVEL 3 followed by BASE_ID 7 reads
    /// "LEVEL:3BASE_ID:7".
    /// </summary>
    public override string ToString() => string.Concat(_predicates.Select(entry => $"{entry.Key}:{entry.Value}"));
}
