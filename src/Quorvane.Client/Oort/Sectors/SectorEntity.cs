/*
 * Holds the id, kind, selection and grid place of a radar item and derives its texts and icon from
 * its name. Subclasses override the name or the single texts, so a changed name reaches title,
 * description and icon unless those are overridden too. GetSectorEntityForOortEntityModel is the
 * way from a cloud model to the matching subclass.
 */
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>An object in a radar sector, with the texts and the picture that the radar screens show of it.</summary>
public class SectorEntity(string id, OortEntityType type)
{
    /// <summary>
    /// When not empty it replaces the type's name, and with it the stem for title, description and
    /// icon.
    /// </summary>
    readonly string _overridenNameInConfig = "";

    public SectorEntity(string id)
        : this(id, OortEntityType.UNDEFINED_OBJECT) { }

    public SectorEntity(OortEntityType type, string overridenNameInConfig = "")
        : this("", type) => _overridenNameInConfig = overridenNameInConfig;

    public SectorEntity(CommandData data)
        : this(data.GetStringOrEmpty("id"), EnumUtils.parse<OortEntityType>(data.GetInt("type"))) { }

    public string id { get; set; } = id;

    /// <summary>
    /// The cached key and the id instance it was made from; they are written together and must stay
    /// a pair.
    /// </summary>
    string? _starMapKey;
    string? _starMapKeyOf;

    /// <summary>
    /// The key of the item's object on the star map, made once for its id: every change of the cloud looks up each of
    /// its objects by it.
    /// </summary>
    public string starMapKey
    {
        get
        {
            // Compares references, which is cheaper than comparing text. Assigning another id
            // makes the next read rebuild the key: "42" gives "sector_42". An equal string in
            // another instance only costs one more build.
            if (_starMapKey is null || !ReferenceEquals(_starMapKeyOf, id))
            {
                _starMapKey = string.Format(CultureInfo.InvariantCulture, "sector_{0}", id);
                _starMapKeyOf = id;
            }
            return _starMapKey;
        }
    }
    public OortEntityType type { get; set; } = type;
    public bool isSelected { get; set; }

    /// <summary>The item's place in its shown sector; -1 outside the grid.</summary>
    public int ind { get; set; } = -1;

    public virtual DiplomacyBaseInfo? DiplomacyBase => null;
    public virtual string name => _overridenNameInConfig.Length > 0 ? _overridenNameInConfig : type.ToString();
    public virtual string title => OortEntityModel.TitleOf(name);
    public virtual string description => OortEntityModel.DescriptionOf(name);
    public virtual string iconName => OortEntityModel.GetIcoByName(name);
    public virtual PlayerType playerType => PlayerType.USER;

    /// <summary>
    /// Spies on the base are enough for any kind; without them only own and allied asteroids
    /// qualify, and an item without a record never does.
    /// </summary>
    public bool ShouldShowStarbaseInfo =>
        DiplomacyBase is { } record
        && (record.spies > 0 || type is OortEntityType.USER_ASTEROID or OortEntityType.ALLY_ASTEROID);

    /// <summary>
    /// The order of the arms matters: alien and empty asteroids must be matched before the general
    /// arm for asteroids with a base record, which would otherwise take them. A nebula without a
    /// type, or an asteroid that has no record and fits no earlier arm, ends as a plain entity of
    /// its type.
    /// </summary>
    public static SectorEntity GetSectorEntityForOortEntityModel(OortEntityModel model) =>
        model switch
        {
            OortNebulaModel { NebulaType.Length: > 0 } nebula => new NebulaInfo(
                nebula.NebulaType,
                nebula.StartTime,
                nebula.Coo.ToBaseLocation(),
                nebula.NebulaId,
                model.Type
            ),
            OortTradeStationModel station => new TradeStationInfo(
                (int)MathF.Round(station.Radius),
                station.Name,
                station.Coo.ToBaseLocation(),
                station.Name,
                model.Type
            ),
            OortAsteroidModel { Type: OortEntityType.ALIEN_ASTEROID, BaseModel: { } record } => new AlienAsteroidInfo(
                record
            ),
            OortAsteroidModel { Type: OortEntityType.EMPTY_ASTEROID, Coo: { } location } empty => new EmptyAsteroidInfo(
                location,
                empty.StringId,
                model.Type
            ),
            OortAsteroidModel { BaseModel: { } record } => new SectorWithBaseEntity(record),
            OtherEntityModel => new SectorEntity(model.Type, model.NameInConfig),
            _ => new SectorEntity(model.Type),
        };
}
