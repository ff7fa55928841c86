/*
 * Shows an alien's asteroid through its diplomacy record, which it swaps for the relation's own
 * record whenever baseInfo or the name is read. DiplomacyBase returns the record held at that
 * moment without resolving it. The location and the id, which is the record's name, are taken once
 * at construction and do not follow later changes.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Oort;

/// <summary>An alien's asteroid in a radar sector.</summary>
public class AlienAsteroidInfo(DiplomacyBaseInfo baseInfo)
    : DynamicSectorEntity(
        baseInfo.ShownLocationInfo ?? new BaseLocationInfo(0, 0),
        baseInfo.name ?? "",
        OortEntityType.ALIEN_ASTEROID
    )
{
    DiplomacyBaseInfo _baseInfo = baseInfo;

    /// <summary>The base record, brought up to date with what diplomacy now knows of the alien.</summary>
    public DiplomacyBaseInfo baseInfo => _baseInfo = Resolve(_baseInfo);

    public override DiplomacyBaseInfo DiplomacyBase => _baseInfo;
    public override string name => baseInfo.name ?? "";
    public override string title => name;
    public override string description => OortEntityModel.GetOortItemLocalizedDescription(type);
    public override string iconName => QuorvaneLocalization.getImageFormat("{0}_PICTURE", "ALIEN_ASTEROID");
    public override PlayerType playerType => PlayerType.ALIEN;
    public override StarMapEntity starMapType => StarMapEntity.ALIEN_ASTEROID;

    /// <summary>
    /// Has side effects: the looked-up relation is attached to the record, marked as AI and ALIEN,
    /// and given the record if it holds no base with that id.
    /// </summary>
    static DiplomacyBaseInfo Resolve(DiplomacyBaseInfo record)
    {
        var relation = DiplomacyService.instance.getRelation(record.relationship?.userName ?? "", PlayerType.USER);
        record.relationship = relation;
        relation.relationship = DiplomacyRelationship.AI;
        relation.playerType = PlayerType.ALIEN;
        if (!relation.isExistBase(record.id))
            relation.ApplyBase(record);
        return relation.baseById(record.id) ?? record;
    }
}
