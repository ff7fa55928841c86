using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>What a premium service needs before it is offered.</summary>
public class PreiumServiceVisualizationConfig(CommandData data)
{
    public ScienceInfo? RequiredScience { get; } = data.GetCommandDataOrNull("RequiredScience")?.AsScienceLevel();
}
