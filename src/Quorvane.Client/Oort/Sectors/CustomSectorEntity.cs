using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Oort;

/// <summary>A small object in a radar sector (fragments, a boss, something unexplored), whose look a covering nebula may change.</summary>
public class CustomSectorEntity : SectorEntity
{
    public CustomSectorEntity(CommandData data)
        : base(data) { }

    public CustomSectorEntity(OortEntityType type)
        : base(type) { }

    public NebulaContainer? nebulaContainer { get; set; }
    public string? modelName => nebulaContainer?.model;
    public string? assetBundleName => nebulaContainer?.assetBundleName;
    public float modelScale => nebulaContainer?.modelScale ?? 0;
    public bool isCustomModel => !string.IsNullOrEmpty(modelName);
}
