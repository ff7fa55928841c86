/*
 * Wraps a diplomacy base record as a radar item, taking name, icon and starbase data from the
 * record on each read. The id and the kind are computed once in the constructor, so assigning
 * another baseInfo leaves both as they were.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>An own, allied, enemy or neutral base in a radar sector.</summary>
public class SectorWithBaseEntity(DiplomacyBaseInfo baseInfo) : SectorEntity(baseInfo.id.ToString(), KindOf(baseInfo))
{
    public DiplomacyBaseInfo baseInfo { get; set; } = baseInfo;

    public override DiplomacyBaseInfo DiplomacyBase => baseInfo;
    public override string title => name;
    public override string description => OortEntityModel.GetOortItemLocalizedDescription(type);
    public override string iconName => AtlasManager.GetBaseIconPicName(baseInfo.Type);

    public override string name =>
        baseInfo.relationship?.relationship == DiplomacyRelationship.TRADE_STATION
            ? "TRADE_STATION"
            : $"{baseInfo.relationship?.userName} {baseInfo.name}";

    /// <summary>
    /// No relation, AI and TRADE_STATION give UNKNOWN; other relationships must have an entry in
    /// the table.
    /// </summary>
    static OortEntityType KindOf(DiplomacyBaseInfo record) =>
        record.relationship?.relationship
            is { } relationship
                and not (DiplomacyRelationship.AI or DiplomacyRelationship.TRADE_STATION)
            ? OortConstants.kRelationshipToOortEntity[relationship]
            : OortEntityType.UNKNOWN;
}
