/*
 * Models a war or conflict through bases of type WarBaseInfo, from which the record constructor
 * derives the spies and the end. Whether it is a raid or espionage isn't stored but follows from
 * the list it is in.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>A relation opened by espionage or, as a conflict, by a pirate raid. It lasts as long as its last base.</summary>
public sealed class WarInfo : DiplomacyRelationInfo
{
    public int spies;
    public DiplomacyStatistics? statistics;

    public WarInfo(string name)
        : base(name) { }

    public WarInfo(string name, PlayerType playerType, DiplomacyRelationship relationship)
        : base(name, playerType, relationship) { }

    public WarInfo(CommandData data)
        : base(data, ObtainedAccessLevel.NONE)
    {
        relationship = UnlessAlien(DiplomacyRelationship.ENEMY);
        statistics = DiplomacyStatistics.Of(data);
        spies = warBases.Sum(known => known.spies);
        // Replaces the base constructor's value with the latest end: 100, 300 and 200 give 300.
        // DefaultIfEmpty makes it zero without bases, where Max alone would throw.
        expireAt = warBases.Select(known => known.expireAt).DefaultIfEmpty().Max();
    }

    public List<WarBaseInfo> warBases => [.. diplomacyBases.OfType<WarBaseInfo>()];

    /// <summary>
    /// Looked up at each reading, so the answer changes once the service lists this object among
    /// its conflicts.
    /// </summary>
    public override DiplomacyRelationshipType RelationshipType =>
        DiplomacyService.instance.conflicts.Contains(this)
            ? DiplomacyRelationshipType.PirateRaid
            : DiplomacyRelationshipType.Espionage;

    protected override DiplomacyBaseInfo getBaseByCommandData(CommandData data) => CountAttacks(new WarBaseInfo(data));

    protected override DiplomacyBaseInfo CreateBase(long id) => new WarBaseInfo(id);
}
