/*
 * Keeps the current player's fraction in step with the server. UpdateFraction installs a received
 * record, SendChangeFraction starts the local countdown once the server has answered, and Update
 * finishes what has run out: the change, an after-effect, a block. Where the player's own fraction
 * is replaced or its change completes, the name is also passed to PlayerShortInfoManager.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Diplomacy;

/// <summary>Reads fraction records, asks for a change of fraction and keeps its timers on the server's clock.</summary>
public static class FractionController
{
    public static void UpdateFraction(CommandData data, long playerId)
    {
        var fraction = new FractionModel(data.GetCommandData("fraction"));
        PlayerModel.GetPlayer(playerId)?.UpdateFraction(fraction);
        if (playerId == PlayerModel.CurrPlayer?.Id)
            PlayerShortInfoManager.UpdateOwnFraction(fraction.Name);
    }

    public static void SendChangeFraction(string targetFractionName, Action<bool>? onResponse = null)
    {
        var config = FractionsConfig.Instance;
        // The terms depend on maturity and are captured by the answer's handler, so duration and
        // price stay those of the moment of sending.
        var terms = config.GetChangingSettings(ScienceRequirements.Satisfied(config.FractionMaturityReguirements));
        var request = new CommandData(ServerCommand.ChageFraction);
        request.SetString("fraction", targetFractionName);
        DirectRequest.Send(
            request,
            answer =>
            {
                var player = PlayerModel.CurrPlayer!;
                // The end is on the server's clock, as Update compares it with ServerTick: an
                // answer at 1000 with a duration of 300 ends at 1300.
                player.Fraction?.StartChangeFraction(targetFractionName, answer.GetLong("servt") + terms.Duration);
                terms.Price.SubtractFromPlayer(player.GetBaseIdByIndex(0), player.Id, false);
            },
            onResponse
        );
    }

    public static void DebugSendChangeFractionImmediately(string targetFractionName, Action<bool>? onResponse = null)
    {
        var request = new CommandData(ServerCommand.ChageFractionDebug);
        request.SetString("fraction", targetFractionName);
        request.SetString("username", PlayerModel.CurrPlayerName);
        DirectRequest.Send(
            request,
            null,
            accepted =>
            {
                // Success is reported from the callback of SendUpdateFraction, so the caller waits
                // for that command too; a refusal is reported at once.
                if (accepted)
                    SyncCommand.SendUpdateFraction((_, _) => onResponse?.Invoke(true));
                else
                    onResponse?.Invoke(false);
            }
        );
    }

    public static void Update()
    {
        if (PlayerModel.CurrPlayer is not { Fraction: { } fraction } player)
            return;
        if (fraction.IsChanging && AppGlobalVariables.ServerTick >= fraction.ChangeFractionEndTime)
        {
            fraction.CompleteChangeFraction();
            PlayerShortInfoManager.UpdateOwnFraction(fraction.Name);
        }
        // One expired effect is removed per call, so several that end together go over successive
        // calls. The removal comes before the buffs are updated.
        if (fraction.FindExpiredEffect() is { } expired)
        {
            fraction.RemoveAftereffect(expired);
            BuffsController.UpdateFractionBuffs(player.Id);
        }
        fraction.LiftEndedBlock();
    }
}
