using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>A ship portal opens at a point until an end time.</summary>
public class EventTeleportOpen(CommandData data, long time) : BattleEvent(time)
{
    readonly Vector2 _position = data.GetVector2("pos", Vector2.Zero);
    readonly long _endTime = data.GetLong("endTime", 0);

    public override void Execute() => TeleportPortalView.Create(_position.WithZ(0), _endTime);
}
