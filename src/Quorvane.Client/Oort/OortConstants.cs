/*
 * Holds the fixed values and lookup tables for the cloud map, with no logic of its own. OortUtils
 * reads the sets to sort kinds into categories and the dictionaries to turn a relationship into a
 * kind and a kind into a star map entity. The tables are partial on purpose of lookup: a missing
 * key is an answer too, which OortUtils turns into null or UNKNOWN. Only the references are
 * readonly, so code that adds to or removes from a collection changes it for all its readers.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>The fixed names, numbers and small tables of the Oort map.</summary>
public static class OortConstants
{
    /// <summary>
    /// The square root of 3: times a hexagon's side it gives the distance between the centres of
    /// two neighbouring hexagons, which is how calculateRadarRadiusInKm uses it.
    /// </summary>
    public const float HEIGHT_CONST = 1.7320508f;
    public const string OORT_TRANSPORTATION_BASE_IS_UNDER_ATTACK = "OORT_TRANSPORTATION_BASE_IS_UNDER_ATTACK";
    public const string STARBASE_DISABLED_MESSAGE = "STARBASE_DISABLED";
    public const string STARBASE_CHANGING_STATE = "STARBASE_CHANGING_STATE";
    public const string OBJECT_IS_OUT_OF_RADAR = "OBJECT_IS_OUT_OF_RADAR";
    public const string TO_EARLY_UPDATE_INSPECTION_REPORT = "TO_EARLY_UPDATE_INSPECTION_REPORT";
    /// <summary>
    /// The cloud's radius in star map units; oortDistanceToStarMap scales by it, so a distance
    /// equal to the configured cloud radius becomes 16.5.
    /// </summary>
    public const float kOortRadius = 16.5f;
    public const float kMinZoomedDistance = 0.5f;
    public const float kShowZoomedTemplateDistance = 1f;
    public const float kMinRadarZoomedDistance = 20f;
    public const float kMiddleRadarZoomedDistance = 21f;
    public const float kMaxRadarZoomedDistance = 30f;
    public const float kMaxOortZoomedDistance = 45f;
    public const float kMinIspectZoomedDistance = 0.05f;
    public const float IspectZoomedMinPitch = -60f;
    public const float DefaultMinPitch = -90f;
    public const float kUpdateMissionTime = 1f;
    public const int kCountItemsInSmallCluster = 2;
    public const float kHexHeight = 36f;
    public const string START_MANEUVER = "START_MANEUVER";
    public const string ACCELERATE_MANEUVER = "ACCELERATE_MANEUVER";
    public const float kMaxAsteroidSpeed = 10f;
    public const int kOldGuiLayer = 12;
    public const int kGUIAnimLayer = 14;
    public const string ZOOM_IN = "ZOOM_IN";
    public const string ZOOM_OUT = "ZOOM_OUT";
    public const string ZOOM_IN_ICON = "zoom-in-icon";
    public const string ZOOM_OUT_ICON = "zoom-in-icon";
    public const string HexInfoContent = "hex_info_popup";
    public const string kArrow = "arrow";
    public const float kRefreshGridAsteroidsTimeInSeconds = 10f;
    public const string kFilterOortGridKey = "FilterOortGridKey";

    public static readonly Vector2 kHexSize = new(44, 38);
    public static readonly Vector2 kStarLabelScale = new(0.1f, 10);

    /// <summary>The kinds that exist only inside a radar.</summary>
    public static readonly HashSet<OortEntityType> kLocalOortTypesMap =
    [
        OortEntityType.UNKNOWN,
        OortEntityType.UNDEFINED_OBJECT,
        OortEntityType.ASTEROID_FRAGMENTS,
        OortEntityType.SHIP_FRAGMENTS,
        OortEntityType.SPECIAL_FRAGMENTS,
        OortEntityType.TRITIUM_BOSS,
    ];

    /// <summary>
    /// Shares no kind with kLocalOortTypesMap. Alien and neutral asteroids are in neither set, so
    /// isTypeInCategory refuses them for BASE and for LOCAL.
    /// </summary>
    public static readonly HashSet<OortEntityType> kBaseOortTypesMap =
    [
        OortEntityType.ALLY_ASTEROID,
        OortEntityType.ENEMY_ASTEROID,
        OortEntityType.USER_ASTEROID,
    ];

    /// <summary>
    /// Enumerates in the order of insertion, so the order of these lines is the order a reader
    /// walks them in.
    /// </summary>
    public static readonly OrderedDictionary<string, FilterOortBasesFlags> kRelationshipFilterButtons = new()
    {
        ["1btn_allies"] = FilterOortBasesFlags.Ally,
        ["2btn_enemies"] = FilterOortBasesFlags.Enemy,
        ["3tbtn_aliens"] = FilterOortBasesFlags.Ai,
        ["4tbtn_clans"] = FilterOortBasesFlags.Clan,
    };

    /// <summary>
    /// TRADE_STATION has no entry, so oortEntityByRelationship gives null for it.
    /// </summary>
    public static readonly Dictionary<DiplomacyRelationship, OortEntityType> kRelationshipToOortEntity = new()
    {
        [DiplomacyRelationship.OWN] = OortEntityType.USER_ASTEROID,
        [DiplomacyRelationship.AI] = OortEntityType.ALIEN_ASTEROID,
        [DiplomacyRelationship.ENEMY] = OortEntityType.ENEMY_ASTEROID,
        [DiplomacyRelationship.UNION] = OortEntityType.ALLY_ASTEROID,
        [DiplomacyRelationship.NEUTRAL] = OortEntityType.NEUTRAL_ASTEROID,
    };

    /// <summary>
    /// Several kinds may share one entity: enemy and ally asteroids both become USER_ASTEROID. A
    /// kind without an entry, such as NEBULA, makes starMapEntityByEntity log a warning and return
    /// UNKNOWN, while UNKNOWN itself is listed and passes without one.
    /// </summary>
    public static readonly Dictionary<OortEntityType, StarMapEntity> kOortEntityToStarMap = new()
    {
        [OortEntityType.UNKNOWN] = StarMapEntity.UNKNOWN,
        [OortEntityType.ASTEROID_FRAGMENTS] = StarMapEntity.ASTEROID_FRAGMENTS,
        [OortEntityType.EMPTY_ASTEROID] = StarMapEntity.EMPTY_ASTEROID,
        [OortEntityType.ALIEN_ASTEROID] = StarMapEntity.ALIEN_ASTEROID,
        [OortEntityType.SHIP_FRAGMENTS] = StarMapEntity.SHIP_FRAGMENTS,
        [OortEntityType.SPECIAL_FRAGMENTS] = StarMapEntity.OBELISK,
        [OortEntityType.TRADE_STATION] = StarMapEntity.TRADE_STATION,
        [OortEntityType.UNDEFINED_OBJECT] = StarMapEntity.UNDEFINED_OBJECT,
        [OortEntityType.TRITIUM_BOSS] = StarMapEntity.TRITIUM_BOSS,
        [OortEntityType.ENEMY_ASTEROID] = StarMapEntity.USER_ASTEROID,
        [OortEntityType.ALLY_ASTEROID] = StarMapEntity.USER_ASTEROID,
    };
}
