/*
 * Models an asteroid by its key and fetches name, icon and location from the base record that
 * OortModel2 holds under that key. DeserializeAsteroid turns a radar item into such a model and
 * writes the record on the way, so that BaseModel can find it afterwards. CompareAsteroids decides
 * which parts of the key count for each kind, and Equals rests on it. Without a matching record
 * the title and icon are empty and the location is null.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;
using Quorvane.Client.UI;

namespace Quorvane.Client.Oort;

/// <summary>An asteroid on the map: the key (kind, owner, id, or the string id of an empty asteroid) of its base record.</summary>
public class OortAsteroidModel(OortEntityType type, string ownerName, long asteroidId, string stringId)
    : OortEntityModel(type)
{
    public string OwnerName { get; private set; } = ownerName;
    public long AsteroidId { get; private set; } = asteroidId;
    public string StringId { get; } = stringId;
    /// <summary>
    /// Stays 0 until UpdateActualBaseState stamps it with the server tick; UpdateFrom does not
    /// carry it over.
    /// </summary>
    public long LastUpdateActualStateTime { get; private set; }

    /// <summary>The base record, looked up anew each time.</summary>
    public DiplomacyBaseInfo? BaseModel => OortModel2.Instance?.GetBase(OwnerName, AsteroidId, StringId);

    /// <summary>
    /// A record can exist without location info, so both are tested before ShownLocation is read.
    /// </summary>
    public override IReadonlyOortLocationModel? Coo =>
        BaseModel is { locationInfo: not null } record ? record.ShownLocation : null;
    public override bool IsMultiplayerContent => true;
    public override string Title => BaseModel?.name ?? "";
    public override string Ico => BaseModel is { } record ? AtlasManager.GetBaseIconPicName(record.Type) : "";

    /// <summary>Reads a radar item and refreshes the base record behind it; none for nebulae and trade stations.</summary>
    public static OortAsteroidModel? DeserializeAsteroid(CommandData data, OortEntityType type) =>
        type switch
        {
            OortEntityType.NEBULA or OortEntityType.TRADE_STATION => null,
            OortEntityType.ALIEN_ASTEROID => Register(
                new(type, data.GetString("name").ToUpperInvariant(), data.GetLong("baseId"), ""),
                data,
                PlayerType.ALIEN,
                DiplomacyRelationship.AI,
                BasesConfig.BaseType.ALIEN
            ),
            OortEntityType.EMPTY_ASTEROID => Register(
                new(type, "", -1, data.GetStringOrEmpty("id")),
                data,
                PlayerType.NONE,
                DiplomacyRelationship.NEUTRAL,
                BasesConfig.BaseType.EMPTY
            ),
            _ => DeserializePlayerAsteroid(data, type),
        };

    /// <summary>
    /// The parts of the key that count depend on the kind: empty asteroids have no owner and go by
    /// string id, aliens by owner name alone, the rest by owner and id. Two aliens of one name with
    /// ids 1 and 2 are thus equal, while two enemy asteroids with those ids are not.
    /// </summary>
    public static bool CompareAsteroids(
        OortEntityType type1,
        string? owner1,
        long id1,
        string? id1String,
        OortEntityType type2,
        string? owner2,
        long id2,
        string? id2String
    ) =>
        type1 == type2
        && type1 switch
        {
            OortEntityType.EMPTY_ASTEROID => id1String == id2String,
            OortEntityType.ALIEN_ASTEROID => owner1 == owner2,
            _ => owner1 == owner2 && id1 == id2,
        };

    /// <summary>Compares by what the owners' names tell of the kind, for base records whose kind may lag behind.</summary>
    public static bool CompareAsteroids(
        string? owner1,
        long id1,
        string? id1String,
        string? owner2,
        long id2,
        string? id2String
    ) => CompareAsteroids(KindByOwner(owner1), owner1, id1, id1String, KindByOwner(owner2), owner2, id2, id2String);

    /// <summary>The kind of a player's asteroid as the current player sees it.</summary>
    public static OortEntityType GetAsteroidType(PlayerModel owner)
    {
        if (owner.Id == PlayerModel.CurrPlayer?.Id)
            return OortEntityType.USER_ASTEROID;

        // The arms are tried in order, so an alien owner with no relation, or a neutral one, comes
        // out as neutral and not as alien. A relation that no arm names counts as enemy.
        return DiplomacyService.instance.getRelation(owner.Name, PlayerType.ANY)?.relationship switch
        {
            null or DiplomacyRelationship.NEUTRAL => OortEntityType.NEUTRAL_ASTEROID,
            _ when owner.IsAlien => OortEntityType.ALIEN_ASTEROID,
            DiplomacyRelationship.UNION => OortEntityType.ALLY_ASTEROID,
            _ => OortEntityType.ENEMY_ASTEROID,
        };
    }

    public void UpdateActualBaseState() => LastUpdateActualStateTime = AppGlobalVariables.ServerTick;

    public override void UpdateFrom(ListUtils.IUpdatableListItem updatedItem)
    {
        // The cast throws for a model of another class. ChangeType has to come last: it notifies
        // the observers, who then see the new owner and id as well.
        var other = (OortAsteroidModel)updatedItem;
        OwnerName = other.OwnerName;
        AsteroidId = other.AsteroidId;
        ChangeType(other.Type);
    }

    public override bool Equals(object? obj) =>
        obj is OortAsteroidModel other
        && CompareAsteroids(
            Type,
            OwnerName,
            AsteroidId,
            StringId,
            other.Type,
            other.OwnerName,
            other.AsteroidId,
            other.StringId
        );

    /// <summary>
    /// Only the kind is hashed, because which other fields count in Equals differs by kind.
    /// ChangeType alters the hash, so a model must not change kind while it is a key in a hash
    /// table.
    /// </summary>
    public override int GetHashCode() => (int)Type;

    public override string ToString() =>
        $"[OortAsteroidModel: Owner={OwnerName}, AsteroidId={AsteroidId}, stringId={StringId}, type={Type}, Coo={Coo}]";

    /// <summary>
    /// Own, ally and enemy asteroids all come out as neutral here, so a changed relation does not
    /// spoil a match. A null owner and an empty one both mean an empty asteroid.
    /// </summary>
    static OortEntityType KindByOwner(string? owner) =>
        string.IsNullOrEmpty(owner) ? OortEntityType.EMPTY_ASTEROID
        : DiplomacyService.GetPlayerTypeFromName(owner) == PlayerType.ALIEN ? OortEntityType.ALIEN_ASTEROID
        : OortEntityType.NEUTRAL_ASTEROID;

    static OortAsteroidModel Register(
        OortAsteroidModel asteroid,
        CommandData data,
        PlayerType playerType,
        DiplomacyRelationship relationship,
        BasesConfig.BaseType baseType
    )
    {
        var relation = new DiplomacyRelationInfo(asteroid.OwnerName, playerType, relationship);
        var location = OortLocationModel.DeserializeLocation(data.GetCommandData("location"));
        var record = new DiplomacyBaseInfo(asteroid.AsteroidId, asteroid.StringId, relation, location, baseType);
        // Stored under the same three values that BaseModel looks up, so the returned model finds
        // its record at once.
        OortModel2.Instance?.CreateOrUpdateBase(asteroid.OwnerName, asteroid.AsteroidId, asteroid.StringId, record);
        return asteroid;
    }

    static OortAsteroidModel DeserializePlayerAsteroid(CommandData data, OortEntityType type)
    {
        var owner = data.TryGetString("username")?.ToUpperInvariant() ?? PlayerModel.CurrPlayerName;
        var stringId = data.GetStringOrEmpty("id");
        var record = data.GetCommandDataOrNull("base");
        var id = record?.GetLong("id", -1) ?? -1;
        if (record is not null)
            OortModel2.Instance?.CreateOrUpdateBase(owner, id, stringId, record);

        // The item's kind holds only if the owner is the current player; for anyone else it is
        // worked out from the relation, and a missing relation gives neutral.
        if (type == OortEntityType.USER_ASTEROID && owner != PlayerModel.CurrPlayerName)
        {
            type = DiplomacyService.instance.getRelation(owner, PlayerType.USER)?.relationship switch
            {
                DiplomacyRelationship.ENEMY => OortEntityType.ENEMY_ASTEROID,
                DiplomacyRelationship.UNION => OortEntityType.ALLY_ASTEROID,
                _ => OortEntityType.NEUTRAL_ASTEROID,
            };
        }
        return new OortAsteroidModel(type, owner, id, stringId);
    }
}
