/*
 * Forwards the questions of IStudiedSciences to ScienceService and holds no state of its own, so
 * each read gives the service's present value.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Generals;

/// <summary>The science service as the rules and the models ask it.</summary>
internal sealed class ScienceAnswers : IStudiedSciences
{
    public bool IsScienceStudied(string name, int level) => ScienceService.IsScienceStudied(name, level);

    public ScienceInfo? GetScience(string name) => ScienceService.GetScience(name);

    public bool IsOwnNube => ScienceService.instance.isOwnNube;

    public double SciencePointsPerSecond => ScienceService.instance.SciencePointsPerSecond;

    public ScienceStorageInfo? Storage => ScienceService.instance.Storage;

    public bool AreSciencesStudied(IEnumerable<ProductConfig.ScienceRequirementsForProduct>? requirements) =>
        ScienceService.AreSciencesStudied(requirements);

    /// <summary>
    /// Handlers go straight to the service's static event, so a subscriber has to remove the same
    /// handler it added or it keeps being called.
    /// </summary>
    public event Action? StorageUpdated
    {
        add => ScienceService.OnScienceStorageUpdated += value;
        remove => ScienceService.OnScienceStorageUpdated -= value;
    }
}
