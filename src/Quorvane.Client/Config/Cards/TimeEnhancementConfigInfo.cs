using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>A card whose effect wears off.</summary>
public class TimeEnhancementConfigInfo(CommandData data) : EnhancementConfigInfo(data)
{
    /// <summary>How long the effect lasts, in milliseconds.</summary>
    public long time { get; } = data.GetLong("time");
}
