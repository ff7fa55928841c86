/*
 * Finds the building, sends the order to pause or resume it, and changes the local model only in
 * the answer handler, where the buffs are then brought up to date.
 */
using Quorvane.Client.Buffs;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>Switches a building off or on at the player's wish.</summary>
public static class ManualPausingController
{
    public static void SendPauseResumeBuilding(
        long baseId,
        long buildingId,
        long playerId,
        bool notPaused,
        SendToServerResponseDelegate? onResponse
    )
    {
        // A building that is missing or cannot be switched ends the call without a request, and
        // onResponse is not called.
        if (BaseModel2.Find(baseId, playerId)?.GetBuildingById(buildingId) is not SwitchableBuildingModel building)
        {
            DebugLog.Error("SendPauseResumeBuilding cant find required building.");
            return;
        }

        BuildingRequests.Send(
            BuildingRequests.About(ServerCommand.PauseResumeBuilding, baseId, buildingId).With("hasToWork", notPaused),
            _ =>
            {
                building.ManualPaused = !notPaused;
                BuffsController.OnBuildingChanged(playerId, buildingId);
                // Resuming lifts only the manual pause, so the automatic pausing has to judge the
                // building again.
                if (notPaused)
                    AutoPausingController.Reconsider(building);
            },
            onResponse
        );
    }
}
