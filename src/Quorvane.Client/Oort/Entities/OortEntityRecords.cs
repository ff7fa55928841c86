/*
 * Turns radar items into map entities and keeps the base records behind asteroids up to date.
 * Deserialize picks the reader by the item's type number and hands asteroids to
 * DeserializeAsteroid, which goes on to Register or DeserializePlayerAsteroid. These store the
 * record in OortModel2 under owner, id and string id, the key that BaseModel looks up later. While
 * OortModel2 has no instance, models are still made but no record is stored.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>
/// The map's side of its entities: reading a radar item into its kind, and an asteroid's base record, which the map
/// keeps.
/// </summary>
public static class OortEntityRecords
{
    extension(OortEntityModel)
    {
        /// <summary>The model of one radar item; none for nebulae and trade stations, which come with the cloud's objects.</summary>
        public static OortEntityModel? Deserialize(CommandData data, RadarModel.Hex ownerHex)
        {
            // Any int can be cast to the enum, so the range check below is what keeps a number
            // above the last kind from reaching the default branch, where it would be read as a
            // player's asteroid.
            var type = (OortEntityType)data.GetInt("type");
            switch (type)
            {
                case < OortEntityType.UNDEFINED_OBJECT or > OortEntityType.NEUTRAL_ASTEROID:
                    DebugLog.Error("Cant deserialize OortEntityModel with type = " + type);
                    return null;
                case OortEntityType.UNDEFINED_OBJECT:
                    return new OortExplorableModel(ownerHex);
                case >= OortEntityType.ASTEROID_FRAGMENTS and <= OortEntityType.TRITIUM_BOSS:
                    return OortExploredEntity.DeserializeExplored(data, ownerHex);
                default:
                    return OortAsteroidModel.DeserializeAsteroid(data, type);
            }
        }
    }

    extension(OortAsteroidModel asteroid)
    {
        /// <summary>The base record, looked up anew each time.</summary>
        public DiplomacyBaseInfo? BaseModel =>
            OortModel2.Instance?.GetBase(asteroid.OwnerName, asteroid.AsteroidId, asteroid.StringId);
    }

    extension(OortAsteroidModel)
    {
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
    }

    /// <summary>
    /// Makes the record of an alien or empty asteroid from the item's location and the fixed
    /// relation and base type that the caller passes. Empty asteroids share owner "" and id -1, so
    /// the string id alone tells them apart.
    /// </summary>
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
        OortModel2.Instance?.CreateOrUpdateBase(asteroid.OwnerName, asteroid.AsteroidId, asteroid.StringId, record);
        return asteroid;
    }

    static OortAsteroidModel DeserializePlayerAsteroid(CommandData data, OortEntityType type)
    {
        // An item without a username is taken as the current player's. A given name is put in
        // upper case first, because the comparison further down heeds case.
        var owner = data.TryGetString("username")?.ToUpperInvariant() ?? PlayerModel.CurrPlayerName;
        var stringId = data.GetStringOrEmpty("id");
        var record = data.GetCommandDataOrNull("base");
        // Without base data the id is -1 and nothing is stored; the model then finds a record only
        // if one already lies under that key.
        var id = record?.GetLong("id", -1) ?? -1;
        if (record is not null)
            OortModel2.Instance?.CreateOrUpdateBase(owner, id, stringId, record);

        // Another player's asteroid can arrive marked as the user's own. With a UNION relation to
        // its owner it becomes an ally asteroid, with ENEMY an enemy one, and with no relation a
        // neutral one.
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
