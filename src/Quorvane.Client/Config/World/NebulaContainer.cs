using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>How a nebula shows one kind of map object inside it.</summary>
public class NebulaContainer(CommandData data)
{
    public string title { get; } = data.GetString("title");
    public string model { get; } = data.GetString("model");
    public float modelScale { get; } = data.GetFloat("modelScale");
    public string assetBundleName => "";
}
