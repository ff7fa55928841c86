using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>What spies achieved and how many of them are left.</summary>
public class SpionMissionResult(CommandData data) : BaseMissionResult
{
    public ObtainedAccessLevel obtainedAccessLevel { get; } = (ObtainedAccessLevel)data.GetInt("obtainedAccessLevel");
    public int remainingSpies { get; } = data.GetInt("remainingSpies");
    public bool success { get; } = data.GetBool("success");
}
