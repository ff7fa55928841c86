namespace Quorvane.Client.Domain;

/// <summary>A configured buff together with its source.</summary>
public class BuffConfigAndDescriptorPair(BuffConfig config, BuffableDescriptor? desc)
{
    public BuffConfig Config { get; } = config;
    public BuffableDescriptor? Desc { get; } = desc;
}
