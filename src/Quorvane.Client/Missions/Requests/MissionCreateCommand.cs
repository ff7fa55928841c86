namespace Quorvane.Client.Missions;

/// <summary>A request that creates a mission from one of the player's bases; the answer names the new mission.</summary>
public abstract class MissionCreateCommand(ServerCommand code, long baseId, bool accelerated)
    : TimeoutCommand((int)code)
{
    public long baseId { get; } = baseId;
    public bool accelerated { get; } = accelerated;

    /// <summary>The new mission's id and next change, once the answer has come.</summary>
    public string missionId { get; private set; } = "";
    public long nextUpdateDate { get; private set; }

    protected override void DoPrepareRequest(CommandData request)
    {
        WriteKeys(request);
        request.With("baseId", baseId).With("accelerated", accelerated);
    }

    /// <summary>The keys of the kind, written before the common ones.</summary>
    protected abstract void WriteKeys(CommandData request);

    protected override Response DoProcessResponse(CommandData answer)
    {
        if (answer.GetCommandDataOrNull("data") is { } data)
            (missionId, nextUpdateDate) = (data.GetStringOrEmpty("id"), data.GetLong("nextUpdateDate", 0));
        SoundController.Instance?.CreateMissionSound();
        return base.DoProcessResponse(answer);
    }
}
