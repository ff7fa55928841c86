using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Base;

/// <summary>What the requests about buildings and their conveyors have in common.</summary>
internal static class BuildingRequests
{
    public static CommandData About(ServerCommand command, long baseId, long buildingId) =>
        new CommandData(command).With("baseId", baseId).With("buildingId", buildingId);

    public static CommandData AboutSlot(ServerCommand command, long baseId, long buildingId, long conveyorId) =>
        About(command, baseId, buildingId).With("slotId", conveyorId);

    /// <summary>Shows a refusal or applies an acceptance, then hands the answer to the caller either way.</summary>
    public static void Send(
        CommandData request,
        Action<CommandData> onAccepted,
        SendToServerResponseDelegate? onResponse
    ) =>
        NetworkCommandsProcessor.SendToServer(
            request,
            (answer, _) =>
            {
                if (DirectRequest.Accepted(answer))
                    onAccepted(answer);
            },
            onResponse
        );

    /// <summary>Pauses or resumes a slot on the server; once accepted, switches the conveyor that the target finds.</summary>
    public static void SendPauseResume(
        long baseId,
        long holderId,
        long conveyorId,
        bool resume,
        Func<ConveyorModel?> target,
        string missing,
        SendToServerResponseDelegate? onResponse
    ) =>
        Send(
            AboutSlot(ServerCommand.PauseResumeConveyor, baseId, holderId, conveyorId).With("hasToWork", resume),
            answer =>
            {
                if (target() is { } conveyor)
                    SwitchConveyor(conveyor, resume, answer);
                else
                    DebugLog.Error(missing);
            },
            onResponse
        );

    /// <summary>Pauses or resumes as of the moment at which the server did.</summary>
    public static void SwitchConveyor(ConveyorModel conveyor, bool resume, CommandData answer)
    {
        if (resume)
            conveyor.ManualUnPause(answer.GetLong("servt"));
        else
            conveyor.ManualPause(answer.GetLong("servt"));
    }

    public static void PlayFinishedEffect(long buildingId) =>
        BaseView2
            .ShownBaseAsteroidModel.OrNull()
            ?.GetBuildingView(buildingId)
            .OrNull()
            ?.OnProcessFinishedForDeuterium();
}
