/*
 * Identifies an asteroid on the map and leaves its place, title and picture to the registered
 * IAsteroidBaseRecords, which is asked on each read and so must be registered first. Equality
 * rests on CompareAsteroids, where the kind decides which part of the key counts. UpdateFrom moves
 * a newer model's owner, id and kind into this one and tells the observers, so they can keep the
 * same object.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Domain;

/// <summary>An asteroid on the map: the key (kind, owner, id, or the string id of an empty asteroid) of its base record.</summary>
public class OortAsteroidModel(OortEntityType type, string ownerName, long asteroidId, string stringId)
    : OortEntityModel(type)
{
    public string OwnerName { get; private set; } = ownerName;
    public long AsteroidId { get; private set; } = asteroidId;
    public string StringId { get; } = stringId;
    public long LastUpdateActualStateTime { get; private set; }

    public override IReadonlyOortLocationModel? Coo => BaseRecords.ShownLocation(this);
    public override IReadonlyOortLocationModel? Place =>
        BaseRecords.Record(this) is { locationInfo: not null } record ? record.Location : null;
    public override bool IsMultiplayerContent => true;
    public override string Title => BaseRecords.Title(this);
    public override string Ico => BaseRecords.Ico(this);

    static IAsteroidBaseRecords BaseRecords => Registered<IAsteroidBaseRecords>.Current;

    /// <summary>
    /// Different kinds never match. Empty asteroids compare by string id alone and alien ones by
    /// owner alone, so ids 5 and 9 of one alien are equal; the other kinds need both owner and id.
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

        // The order decides: a missing or NEUTRAL relation wins even for an alien, and an alien is
        // settled before UNION is looked at, so it never becomes an ally's asteroid.
        return Registered<IRelations>.Current.RelationshipWith(owner.Name, PlayerType.ANY) switch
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
        var other = (OortAsteroidModel)updatedItem;
        OwnerName = other.OwnerName;
        AsteroidId = other.AsteroidId;
        // Comes last because ChangeType notifies the observers, who must find the new owner and id
        // in place.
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
    /// Equal models share the type, while the other key parts count only for some kinds, so the
    /// hash uses the type alone. ChangeType alters it, so a model must not stay in a hash set or
    /// dictionary across an update.
    /// </summary>
    public override int GetHashCode() => (int)Type;

    public override string ToString() =>
        $"[OortAsteroidModel: Owner={OwnerName}, AsteroidId={AsteroidId}, stringId={StringId}, type={Type}, Coo={Coo}]";

    /// <summary>
    /// Own, allied, enemy and neutral players all give NEUTRAL_ASTEROID, so their asteroids compare
    /// by owner and id whatever the relation.
    /// </summary>
    static OortEntityType KindByOwner(string? owner) =>
        string.IsNullOrEmpty(owner) ? OortEntityType.EMPTY_ASTEROID
        : Registered<IRelations>.Current.GetPlayerTypeFromName(owner) == PlayerType.ALIEN
            ? OortEntityType.ALIEN_ASTEROID
        : OortEntityType.NEUTRAL_ASTEROID;
}
