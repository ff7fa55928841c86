using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>An artifact card, which lasts for good.</summary>
public class ArtifactConfigInfo : EnhancementConfigInfo
{
    public ArtifactConfigInfo(CommandData data)
        : base(data) => Instances.Add(this);

    /// <summary>The artifacts built since the last download began.</summary>
    public static List<ArtifactConfigInfo> Instances { get; private set; } = [];

    public static void Init() => Instances = [];
}
