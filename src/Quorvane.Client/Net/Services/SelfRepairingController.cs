/*
 * Decides whether an error calls for erasing bad missions, and carries the erasure out. A caller
 * first asks SelfRepairingShouldBeShown, then starts Perform, which sends the request, reports the
 * result to the player, passes the answer on and schedules a full refresh of the model.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Net;

/// <summary>Has the server erase missions that it refers to but no longer knows.</summary>
public static class SelfRepairingController
{
    const float SecondsBeforeRefresh = 5;

    /// <summary>
    /// Both conditions must hold: the same error from a command outside this list gives false.
    /// </summary>
    public static bool SelfRepairingShouldBeShown(ServerCommand cmd, string? errorString) =>
        errorString == "MISSION_NOT_FOUND"
        && cmd
            is ServerCommand.ServerReady
                or ServerCommand.MissionCreateRobbery
                or ServerCommand.MissionCreateLordsRelocation
                or ServerCommand.MissionCreateAssistance;

    public static void Perform(SendToServerResponseDelegate? OnResponse) =>
        NetworkCommandsProcessor.SendToServer(
            new CommandData(ServerCommand.MissionEraseInteraction),
            (answer, request) =>
            {
                // The alert and the refresh are arranged before the caller's callback runs, so an
                // exception there can't prevent them.
                OnEraseInteractionResponse(answer);
                OnResponse?.Invoke(answer, request);
            }
        );

    static void OnEraseInteractionResponse(CommandData answer)
    {
        if (!NetworkCommandsProcessor.ShowErrorIfExists(answer))
        {
            // An answer without a count is treated as zero repaired missions and gets the message
            // for none found.
            var repaired = answer.GetInt("missions", 0);
            ClientInterface.Current.showAlertWithMessageKey(
                repaired == 0
                    ? QuorvaneLocalization.getValue("NO_BAD_MISSIONS")
                    : string.Format(QuorvaneLocalization.getValue("REPAIRED_MISSIONS_WITH_COUNT"), repaired)
            );
        }

        // Scheduled after a failed answer too, since it stands outside the check above.
        MainLoopInstance.ExecuteAfterDelay(SecondsBeforeRefresh, SyncCommand.SendUpdateEverything);
        DebugLog.Info("ERASE INTERACTION SUCCESS = " + NetworkCommandsProcessor.GetSuccess(answer));
    }
}
