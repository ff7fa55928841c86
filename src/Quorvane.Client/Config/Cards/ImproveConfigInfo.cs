using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>An improvement card.</summary>
public class ImproveConfigInfo : TimeEnhancementConfigInfo
{
    public ImproveConfigInfo(CommandData data)
        : base(data) => Instances.Add(this);

    /// <summary>The improvements built since the last download began.</summary>
    public static List<ImproveConfigInfo> Instances { get; private set; } = [];

    public static void Init() => Instances = [];
}
