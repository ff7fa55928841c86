using Quorvane.Client.Net;

namespace Quorvane.Client.Social;

/// <summary>A gift from another player.</summary>
public class GiftEventInfo(CommandData data) : BaseEventInfo(data)
{
    public string message = data.GetString("text");
}
