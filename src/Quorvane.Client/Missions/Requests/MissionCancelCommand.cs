namespace Quorvane.Client.Missions;

/// <summary>Turns one of the player's missions back; the answer tells when it changes next.</summary>
public class MissionCancelCommand(string missionId) : TimeoutCommand((int)ServerCommand.MissionCancel)
{
    public string missionId { get; } = missionId;
    public long nextUpdateDate { get; private set; }

    protected override void DoPrepareRequest(CommandData request) => request.With("missionId", missionId);

    protected override Response DoProcessResponse(CommandData answer)
    {
        nextUpdateDate = answer.GetCommandDataOrNull("data")?.GetLong("nextUpdateDate", 0) ?? 0;
        return base.DoProcessResponse(answer);
    }
}
