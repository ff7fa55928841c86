using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The starbase opens its portal, which hides the enemy ships that come too close.</summary>
public class EventStarbasePortalDeployed(CommandData data, long time) : EventConstructionDeployed(data, time)
{
    /// <summary>Heard by the sound controller; the event itself never raises it.</summary>
    public static event Action? OnStarbasePortalCreated
    {
        add { }
        remove { }
    }

    public override void Execute()
    {
        if (BattleInstance.Instance?.Type == BattleType.Capture)
            return;
        var client = BattleClient.Instance.OrNull();
        foreach (var (id, position, size) in _descriptions)
        {
            BlackHoleView.Create(
                id,
                _shellId,
                position.WithZ(0),
                size,
                long.MaxValue,
                false,
                client?.StarbaseTeam ?? UserTeam.Error
            );
            client?.OnCreateStarbasePortal(position, size);
        }
    }
}
