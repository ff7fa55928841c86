using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>An espionage whose sender stayed unknown.</summary>
public class UnknownIncomingEspionageEventInfo(CommandData data) : EventWithBaseInfo(data)
{
    public int lostedSpies = data.GetInt("lostedSpies");
}
