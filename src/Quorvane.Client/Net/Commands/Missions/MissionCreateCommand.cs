using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>A request that creates a mission from one of the player's bases; the answer names the new mission.</summary>
public abstract class MissionCreateCommand(ServerCommand code, long baseId, bool accelerated)
    : TimeoutCommand((int)code)
{
    public long baseId { get; } = baseId;
    public bool accelerated { get; } = accelerated;

    /// <summary>The new mission's id and next change, once the answer has come.</summary>
    public string missionId { get; private set; } = "";
    public long nextUpdateData { get; private set; }

    /// <summary>
    /// The kind of mission the request creates; the transports and the evacuation name none, and read as
    /// <see cref="MissionType.NONE"/> rather than throwing at whoever asks.
    /// </summary>
    public virtual MissionType missionType => MissionType.NONE;

    protected override void DoPrepareRequest(CommandData request)
    {
        WriteKeys(request);
        request.With("baseId", baseId).With("accelerated", accelerated);
    }

    /// <summary>The keys of the kind, written before the common ones.</summary>
    protected abstract void WriteKeys(CommandData request);

    protected override Response DoProcessResponse(CommandData answer)
    {
        SoundController.Instance?.CreateMissionSound();
        // A success without the new mission's id is reported as a failure, not loaded as a mission of no name.
        var data = answer.GetCommandData("data");
        (missionId, nextUpdateData) = (data.GetString("id"), data.GetLong("nextUpdateDate"));
        return MakeResponse(answer);
    }

    /// <summary>The answer as the kind's own response, which hands its command back typed.</summary>
    protected virtual MissionCreateResponse MakeResponse(CommandData answer) => new(this, answer);
}
