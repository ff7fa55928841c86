using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>An enemy's base, with the attacks made on it today.</summary>
public class AgressionBaseInfo : DiplomacyBaseInfo
{
    public int attacks;

    public AgressionBaseInfo(long id)
        : base(id) { }

    public AgressionBaseInfo(CommandData data)
        : base(data) { }

    public override ObtainedAccessLevel AccessLevel => ObtainedAccessLevel.NONE;
    public override bool BanToAccessHangar => true;

    public override void ApplyCommandData(CommandData? data)
    {
        base.ApplyCommandData(data);
        attacks = data?.GetInt("attacks", attacks) ?? attacks;
    }
}
