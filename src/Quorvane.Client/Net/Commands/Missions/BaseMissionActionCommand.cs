namespace Quorvane.Client.Net;

/// <summary>A request that acts on one mission of the player.</summary>
public abstract class BaseMissionActionCommand(ServerCommand code, string missionId) : TimeoutCommand((int)code)
{
    public string missionId { get; } = missionId;

    protected override void DoPrepareRequest(CommandData data) => data.SetString("missionId", missionId);
}
