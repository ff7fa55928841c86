using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The answer to a heartbeat: the server's clock.</summary>
public class HeartbeatInfo : ICommandAdapter
{
    public long servt { get; private set; }

    public void ApplyCommandData(CommandData data) => servt = data.GetLong("servt");
}
