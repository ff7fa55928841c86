using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>An event whose configured texts pick their values out of the record itself.</summary>
public class ConfigurableEventInfo(CommandData data) : BaseEventInfo(data)
{
    public CommandData EventData { get; } = data;
}
