/*
 * Models a union, read with access to secondary asteroids as the default. The base constructor
 * supplies the party type, which decides between UNION and AI.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>A relation with an ally. It has an end only once it is being broken.</summary>
public sealed class UnionInfo : DiplomacyRelationInfo
{
    public UnionStatInfo? unionStatInfo;

    public UnionInfo(string name)
        : base(name) { }

    public UnionInfo(string name, PlayerType playerType, DiplomacyRelationship relationship)
        : base(name, playerType, relationship) { }

    public UnionInfo(CommandData data)
        : base(data, ObtainedAccessLevel.SECONDARY_ASTEROIDS)
    {
        relationship = UnlessAlien(DiplomacyRelationship.UNION);
        unionStatInfo = new UnionStatInfo(data.GetCommandData("statistics"));
        // A breaking date of 1000 and an interval of 500 end the union at 1500. Otherwise the base
        // constructor's value stands.
        if (data.ContainsKey("breakingDate"))
            expireAt = data.GetLong("breakingDate") + DiplomacyConfig.Instance.unionBreakingTimeInterval;
    }

    public override DiplomacyRelationshipType RelationshipType => DiplomacyRelationshipType.Union;
}
