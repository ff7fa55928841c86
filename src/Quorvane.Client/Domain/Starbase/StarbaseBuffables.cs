/*
 * Builds the limits of one starbase: RulesOf picks the ship configuration for the starting number,
 * and the other fields form the owner and the predicates of the buff. Nothing is kept between
 * calls.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Domain;

/// <summary>Makes the buffed limits of one starbase; whoever asks for a buffable must destroy it.</summary>
internal readonly record struct StarbaseBuffables(
    long PlayerId,
    long BaseId,
    long LordId,
    EntityType StarbaseType,
    ShipType RulesOf
)
{
    public const string RadarRange = "STARBASE/RADAR/RANGE";

    ShipsConfig.ShipConfig Ship => ShipsConfig.Instance.Ships[RulesOf];

    public BuffableInt HealthLimit() => new(Ship.Health, "HEALTH_LIMIT", PlayerId, Predicates());

    public BuffableInt WeaponLimit() => new(Ship.WeaponLimit, "WEAPON_LIMIT", PlayerId, Predicates());

    public BuffableInt ArtefactSlots() => Slots(Ship.artefactCapacity, EntityType.Artifact);

    public BuffableInt ImproveSlots() => Slots(Ship.improveCapacity, EntityType.Improve);

    public BuffableInt OfficerSlots() => Slots(Ship.officerCapacity, EntityType.Officer);

    /// <summary>
    /// The three capacities share one buff name, and only the card type predicate tells them apart.
    /// </summary>
    BuffableInt Slots(int initial, EntityType cardType) =>
        new(initial, "SLOT_LIMIT", PlayerId, Predicates().AddCardType(cardType));

    /// <summary>
    /// A fresh collection per call, so the card type added in Slots does not reach the other
    /// limits.
    /// </summary>
    PredicatesCollection Predicates() =>
        new PredicatesCollection()
            .AddBaseId(BaseId)
            .AddLordId(LordId)
            .AddLordType(StarbaseType)
            .AddShipType(ShipType.STARBASE);
}
