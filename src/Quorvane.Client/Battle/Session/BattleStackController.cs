/*
 * Handles the start-battle push between SubscribeEvents and UnsubscribeEvents. An error reply ends
 * the handling early; otherwise popups are closed, the background is set and
 * BattleClient.EnterBattle gets the same data, either at once or after a change of server.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Net;

namespace Quorvane.Client.Battle;

/// <summary>Turns the server's start-battle push into entering the battle, moving to another server first when the
/// battle runs there.</summary>
public static class BattleStackController
{
    public static void SubscribeEvents() => NetworkCommandsProcessor.Instance.OnStartBattle += OnStartBattle;

    public static void UnsubscribeEvents() => NetworkCommandsProcessor.Instance.OnStartBattle -= OnStartBattle;

    public static void OnStartBattle(CommandData data)
    {
        DebugLog.Info("ON START BATTLE");
        if (NetworkCommandsProcessor.ShowErrorIfExists(data))
        {
            // These two errors also request a generals update; other errors are only shown.
            if (NetworkCommandsProcessor.GetError(data) is "NOT_IN_BATTLE" or "ALREADY_DEAD_IN_BATTLE")
                SyncCommand.SendUpdateGenerals();
            return;
        }
        PopUpController.Instance.closeAllPopups();
        BattleView.SetBattleDecorationsName(data.GetString("background", ""));
        // Both keys are needed for a move; with either missing, the battle is entered over the
        // current connection.
        if (data.ContainsKey("address") && data.ContainsKey("port"))
        {
            var address = data.GetString("address");
            var host = NetworkClient.conf?.ResolveHost(address) ?? address;
            // Entering is handed over as a callback, so it waits until ChangeServer runs it.
            NetworkClient.Instance.ChangeServer(host, data.GetInt("port"), () => BattleClient.EnterBattle(data));
        }
        else
            BattleClient.EnterBattle(data);
    }
}
