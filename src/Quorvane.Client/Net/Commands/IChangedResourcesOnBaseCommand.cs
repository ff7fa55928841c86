namespace Quorvane.Client.Net;

/// <summary>A command that spends the resources of one given base rather than of the base on screen.</summary>
public interface IChangedResourcesOnBaseCommand : IChangedResourcesCommand
{
    long getBaseId { get; }
}
