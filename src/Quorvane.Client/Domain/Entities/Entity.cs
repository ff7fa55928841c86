/*
 * Holds the table of entity kinds and translates kinds, categories and battle types to and from
 * their text names. The name tables are static and derive from the catalogue and the literals
 * below, while the table of rows sits in a SessionLocal and must be filled by InitEntities before
 * Find and the lookups built on it return more than their defaults. Shell kinds come from the
 * registered IShellKinds, which is asked before the fixed names in both directions.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>One row of the table of entity kinds, and the conversions between kinds and their wire names.</summary>
public class Entity(
    EntityType type,
    EntityCategory category,
    bool constructable,
    bool baseStorable,
    bool userStorable,
    string? messageFieldString
)
{
    const string UnknownName = EntityCatalogue.UnknownName;

    /// <summary>Kinds whose names are written but never accepted when read.</summary>
    static readonly EntityType[] WriteOnlyKinds =
    [
        EntityType.Stadium,
        EntityType.Turret,
        EntityType.NukePlant,
        EntityType.NukePlant2,
        EntityType.NukePlant3,
        EntityType.Recreator,
        EntityType.Boss,
    ];

    /// <summary>
    /// Kinds that the catalogue leaves unnamed are filtered out and fall back to UnknownName when
    /// looked up. The two entries below are set by indexer, which replaces an existing entry where
    /// Add would throw.
    /// </summary>
    static readonly Dictionary<EntityType, string> WireNames = new(
        EntityCatalogue
            .Rows.Where(row => row.WireName != UnknownName)
            .ToDictionary(row => row.Entity.Type, row => row.WireName)
    )
    {
        [EntityType.Skill] = "SKILL",
        [EntityType.Unknown] = UnknownName,
    };

    /// <summary>
    /// Must stay below WireNames and WriteOnlyKinds, because static initializers run in textual
    /// order. ToDictionary throws on a repeated key, so two kinds that can be read may not share a
    /// wire name.
    /// </summary>
    static readonly Dictionary<string, EntityType> KindsByName = WireNames
        .ExceptBy(WriteOnlyKinds, pair => pair.Key)
        .ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>
    /// A category without an entry, such as Boss or Quest, is written as UnknownName and cannot be
    /// read back by name.
    /// </summary>
    static readonly Dictionary<EntityCategory, string> CategoryNames = new()
    {
        [EntityCategory.Shell] = "SHELL",
        [EntityCategory.People] = "PEOPLE",
        [EntityCategory.Microchip] = "MICROCHIP",
        [EntityCategory.Minibot] = "MINIBOT",
        [EntityCategory.Building] = "BUILDING",
        [EntityCategory.Resource] = "RESOURCE",
        [EntityCategory.Pack] = "PACK",
        [EntityCategory.Card] = "CARD",
        [EntityCategory.Currency] = "CURRENCY",
        [EntityCategory.General] = "GENERAL",
        [EntityCategory.Asteroid] = "ASTEROID",
        [EntityCategory.User] = "USER",
    };

    /// <summary>
    /// Add an entry here for each new BattleType, or BattleTypeToString throws for it; the names
    /// must differ, since the table is also inverted.
    /// </summary>
    static readonly Dictionary<BattleType, string> BattleTypeNames = new()
    {
        [BattleType.None] = "NONE",
        [BattleType.Unknown] = UnknownName,
        [BattleType.DeathMatch] = "DM",
        [BattleType.TeamDeathMatch] = "TDM",
        [BattleType.BossFight] = "BF",
        [BattleType.Training] = "TR",
        [BattleType.Robbery] = "ROBBERY",
        [BattleType.Capture] = "CAPTURE",
        [BattleType.TrainingTutorial] = "TR_LEARNING",
        [BattleType.Duel] = "DUEL",
        [BattleType.Quest] = "QUEST",
        [BattleType.SmartTeamDeathMatch] = "STDM",
        [BattleType.TeamDeathMatch1] = "TDM1",
        [BattleType.TeamDeathMatch2] = "TDM2",
        [BattleType.TeamDeathMatch3] = "TDM3",
    };

    static readonly Dictionary<string, EntityCategory> CategoriesByName = Invert(CategoryNames);
    static readonly Dictionary<string, BattleType> BattleTypesByName = Invert(BattleTypeNames);

    static readonly SessionLocal<OrderedDictionary<int, Entity>> EntityTypeDictionaryHeld = new(() => []);

    /// <summary>The rows by the number of their kind; empty until <see cref="InitEntities"/> has run.</summary>
    public static OrderedDictionary<int, Entity> EntityTypeDictionary => EntityTypeDictionaryHeld.Value;

    public EntityType Type { get; } = type;
    public EntityCategory Category { get; } = category;
    public bool Constructable { get; } = constructable;
    public bool BaseStorable { get; } = baseStorable;
    public bool UserStorable { get; } = userStorable;

    /// <summary>The name that buff sources show for this kind; it is not the wire name.</summary>
    public string? MessageFieldString { get; } = messageFieldString;

    static IShellKinds Shells => Registered<IShellKinds>.Current;

    /// <summary>
    /// Makes the fixed rows and the tables of names, and runs the code that files the rows by kind, on any thread ahead
    /// of <see cref="InitEntities"/>, which then finds them made. It touches no game state.
    /// </summary>
    public static void MakeTableAhead()
    {
        var byKind = new OrderedDictionary<int, Entity>();
        foreach (var (entity, _) in EntityCatalogue.Rows)
            byKind[(int)entity.Type] = entity;
        // Reading the static tables forces their initializers to run now; the sum itself is of no
        // use and is discarded.
        _ = KindsByName.Count + CategoriesByName.Count + BattleTypesByName.Count;
    }

    public static void InitEntities()
    {
        Shells.Init();
        // Clearing first lets the method run again without keeping rows from an earlier run, such
        // as those of shells no longer configured.
        EntityTypeDictionary.Clear();
        foreach (var (entity, _) in EntityCatalogue.Rows)
            EntityTypeDictionary[(int)entity.Type] = entity;
        Shells.InitShellEntities(EntityTypeDictionary);
    }

    /// <summary>
    /// Null means that the kind has no row, which holds for every kind until InitEntities has run.
    /// </summary>
    public static Entity? Find(EntityType type) => EntityTypeDictionary.GetValueOrDefault((int)type);

    public static EntityCategory EntityTypeToCategory(EntityType inType) =>
        Find(inType)?.Category ?? EntityCategory.Unknown;

    public static bool IsUserStorable(EntityType type) => Find(type)?.UserStorable ?? false;

    /// <summary>
    /// Builds a new list in the order in which the rows were filed.
    /// </summary>
    public static List<EntityType> ReturnAllEntityTypeByCategory(EntityCategory inCategory) =>
        [.. EntityTypeDictionary.Values.Where(row => row.Category == inCategory).Select(row => row.Type)];

    public static string EntityCategoryToName(EntityCategory inCategory) =>
        CategoryNames.GetValueOrDefault(inCategory, UnknownName);

    public static EntityCategory NameToEntityCategory(string? inName) =>
        CategoriesByName.GetValueOrDefault(inName ?? "", EntityCategory.Unknown);

    /// <summary>
    /// A shell name wins if it is not empty; otherwise the fixed name is used, and UnknownName if
    /// there is none.
    /// </summary>
    public static string EntityTypeToName(EntityType inType) =>
        Shells.EntityTypeToName(inType) is { Length: > 0 } shellName
            ? shellName
            : WireNames.GetValueOrDefault(inType, UnknownName);

    public static EntityType NameToEntityType(string? inName)
    {
        if (string.IsNullOrEmpty(inName))
            return EntityType.None;

        var shell = Shells.NameToEntityType(inName);
        // None from the shells means that the name is not theirs and sends the search on to the
        // fixed names. A name that only a write-only kind bears is missing there too, so it ends
        // as None.
        return shell != EntityType.None ? shell : KindsByName.GetValueOrDefault(inName, EntityType.None);
    }

    /// <summary>Reads the "type" of an item record, which the server writes as a number or as a wire name.</summary>
    public static EntityType TypeOfItem(CommandData item) =>
        item.GetRawValue("type", null) switch
        {
            int number => (EntityType)number,
            string name => NameToEntityType(name),
            _ => EntityType.None,
        };

    /// <summary>
    /// Null and unlisted names give Unknown instead of failing, so "DM" reads as DeathMatch and
    /// "dm", which differs in case, as Unknown.
    /// </summary>
    public static BattleType StringToBattleType(string? str) =>
        BattleTypesByName.GetValueOrDefault(str ?? "", BattleType.Unknown);

    /// <summary>
    /// Stricter than the reading side: a number without a name, such as 2, throws.
    /// </summary>
    public static string BattleTypeToString(BattleType type) =>
        BattleTypeNames.GetValueOrDefault(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);

    /// <summary>
    /// Needs distinct names, because ToDictionary throws when two keys would be the same.
    /// </summary>
    static Dictionary<string, T> Invert<T>(Dictionary<T, string> names)
        where T : notnull => names.ToDictionary(pair => pair.Value, pair => pair.Key);
}
