using Quorvane.Client.Domain;

namespace Quorvane.Client.Net;

/// <summary>A command that spends resources: they are checked before it is sent and deducted when it succeeds.</summary>
public interface IChangedResourcesCommand
{
    List<ResourceInfo> getChangedResources { get; }
}
