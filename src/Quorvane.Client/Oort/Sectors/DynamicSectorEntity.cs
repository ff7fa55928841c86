using Quorvane.Client.Diplomacy;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>An object in a radar sector that has a location of its own and a 3D object on the star map.</summary>
public abstract class DynamicSectorEntity : SectorEntity
{
    protected DynamicSectorEntity(BaseLocationInfo location, string id, OortEntityType type)
        : base(id, type) => this.location = location;

    protected DynamicSectorEntity(CommandData data)
        : base(data) => location = new BaseLocationInfo(data.GetCommandData("location"));

    public BaseLocationInfo location { get; set; }
    public abstract StarMapEntity starMapType { get; }
    public override string name => starMapType.ToString();

    /// <summary>A base record that stands for this object where the star map wants one.</summary>
    protected DiplomacyBaseInfo ToBaseInfo(string playerName)
    {
        var relation = new DiplomacyRelationInfo(playerName)
        {
            relationship = DiplomacyRelationship.TRADE_STATION,
            userName = id,
        };
        var record = new DiplomacyBaseInfo(-1) { relationship = relation };
        relation.ApplyBase(record);
        record.name = name;
        record.SetLocation(location);
        return record;
    }
}
