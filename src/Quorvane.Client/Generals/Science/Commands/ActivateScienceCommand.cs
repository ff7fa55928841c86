/*
 * Names the science's present level in the activation request and works out the deuterium it
 * costs, using the science looked up once at construction.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Generals;

/// <summary>Pays the deuterium that puts a researched level in force.</summary>
public class ActivateScienceCommand(string name)
    : TimeoutCommand((int)ServerCommand.ScienceActivate),
        IChangedResourcesCommand
{
    public ScienceInfo Science { get; } = ScienceService.RequireScience(name);

    /// <summary>
    /// An activated science is priced by currentLevelConfig, any other by showedCurrentLevelConfig;
    /// a missing config costs 0.
    /// </summary>
    public List<ResourceInfo> getChangedResources =>
        AppUtils.getResourceBy(
            EntityType.Deuterium,
            (Science.isActivated ? Science.currentLevelConfig : Science.showedCurrentLevelConfig)?.deuterium ?? 0
        );

    protected override void DoPrepareRequest(CommandData data) =>
        data.SetCommandData("scienceItem", ScienceItem.Of(Science, Science.level));
}
