/*
 * Models an aggression, with bases built as AgressionBaseInfo so that their attacks can be added
 * up. The base constructor reads the party and its bases first; the relationship and the optional
 * statistics follow.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>A relation with a party that has attacked the player or has been attacked.</summary>
public sealed class AgressionInfo : DiplomacyRelationInfo
{
    public DiplomacyStatistics? statistics;

    public AgressionInfo(string name)
        : base(name) { }

    public AgressionInfo(string name, PlayerType playerType, DiplomacyRelationship relationship)
        : base(name, playerType, relationship) { }

    public AgressionInfo(CommandData data)
        : base(data, ObtainedAccessLevel.NONE)
    {
        relationship = UnlessAlien(DiplomacyRelationship.ENEMY);
        statistics = DiplomacyStatistics.Of(data);
    }

    public int spies => statistics?.enemySpies ?? 0;
    public override DiplomacyRelationshipType RelationshipType => DiplomacyRelationshipType.Agression;

    /// <summary>
    /// Called from the base constructor, before this class's constructor body has run, so it can't
    /// rely on statistics or the final relationship.
    /// </summary>
    protected override DiplomacyBaseInfo getBaseByCommandData(CommandData data) =>
        CountAttacks(new AgressionBaseInfo(data));

    protected override DiplomacyBaseInfo CreateBase(long id) => new AgressionBaseInfo(id);
}
