using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>An event about one of the player's bases.</summary>
public class EventWithBaseInfo(CommandData data) : BaseEventInfo(data)
{
    public string? baseName = data.TryGetString("baseName");
    public string? sourceBaseName = data.TryGetString("sourceBase");
}
