using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>An artifact card, which lasts for good.</summary>
public class ArtifactConfigInfo : EnhancementConfigInfo
{
    public ArtifactConfigInfo(CommandData data)
        : base(data) => Instances.Add(this);

    static readonly SessionLocal<List<ArtifactConfigInfo>> InstancesHeld = new(() => []);

    /// <summary>The artifacts built since the last download began.</summary>
    public static List<ArtifactConfigInfo> Instances
    {
        get => InstancesHeld.Value;
        private set => InstancesHeld.Value = value;
    }

    public static void Init() => Instances = [];
}
