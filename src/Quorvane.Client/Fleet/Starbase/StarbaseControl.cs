using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>The starbase's controller as the base's and the market's windows reach it.</summary>
internal sealed class StarbaseControl : IStarbaseControl
{
    public void SendSwitchState(long baseId, long playerId, bool enable, Action<bool>? onResponse) =>
        StarbaseController.SendStarbaseSwitchState(baseId, playerId, enable, onResponse);
}
