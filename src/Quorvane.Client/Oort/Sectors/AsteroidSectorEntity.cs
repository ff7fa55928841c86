using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>A player's asteroid in a radar sector, known by its owner's name and a plain base record.</summary>
public class AsteroidSectorEntity : SectorEntity
{
    public AsteroidSectorEntity(string userName, BaseInfo baseInfo, OortEntityType type)
        : base(type)
    {
        this.userName = userName;
        this.baseInfo = baseInfo;
    }

    public AsteroidSectorEntity(CommandData data)
        : base(data) { }

    public string userName { get; } = "";
    public BaseInfo? baseInfo { get; }

    public override string name => userName;
    public override string title => userName;
    public override string description => OortEntityModel.GetOortItemLocalizedDescription(type);
    public override string iconName => userName;
}
