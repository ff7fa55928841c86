using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>Keeps the current player's bases running between server updates.</summary>
public static class PlayerController
{
    public const long UpdateLocationInterval = 3_600_000;

    const int SkipPlayerUpdatesSwitch = 9;
    const int SkipOtherBasesSwitch = 10;

    public static void Update()
    {
        if (PlayerModel.CurrPlayer is { } player)
            UpdatePlayer(player);
    }

    public static void UpdatePlayer(PlayerModel currPlayer)
    {
        if (DeveloperOverlay.Current.GetSwitchEnabled(SkipPlayerUpdatesSwitch))
            return;

        foreach (var baseModel in currPlayer.BaseModels)
        {
            Registered<IBaseEconomy>.Current.Update(baseModel);
            if (DeveloperOverlay.Current.GetSwitchEnabled(SkipOtherBasesSwitch))
                return;
        }

        if (currPlayer == PlayerModel.CurrPlayer)
            UpdateBasesMovement();
    }

    /// <summary>Bases move on the hour, so their positions are asked for when a server hour has just begun.</summary>
    public static void UpdateBasesMovement()
    {
        var now = AppGlobalVariables.ServerTick;
        var before = now - AppGlobalVariables.ServerTickDelta;
        if (!BattleSession.Current.BattleEntered && before / UpdateLocationInterval < now / UpdateLocationInterval)
            SyncCommand.SendUpdateBasesLocations(null);
    }
}
