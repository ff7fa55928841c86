/*
 * Offers a respawn to the player. When due, Execute checks that the event concerns the player's
 * own ship in a live battle, passes the minibot count to the captain and then opens the respawn
 * window.
 */
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>The server asks whether the player's destroyed ship should come back.</summary>
public class EventAskForRespawn(CommandData data, long time) : BattleEvent(time)
{
    readonly int _shipId = data.GetInt("shipId", 0);
    readonly int _currentMinibot = data.GetInt("minibotCurrent", 0);

    public override void ImmediateExecute() { }

    public override void Execute()
    {
        // A replay only shows a past battle, so the question must not open a window there.
        if (BattleRepeatController.ReplayIsPlaying)
            return;
        if (BattleInstance.CurrentShip is not { } current || current.Id != _shipId)
            return;
        // Without a player or a captain for this battle, the window stays closed.
        if (PlayerModel.CurrPlayer?.GetGeneralById(BattleClient.CurrentGeneralIdForBattle) is not { } captain)
            return;
        captain.OnRespawn(_currentMinibot);
        RespawnWindow.Show();
    }
}
