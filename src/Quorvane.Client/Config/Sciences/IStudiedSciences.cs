using Quorvane.Client.Domain;

namespace Quorvane.Client.Config;

/// <summary>What the rules and the models ask of the player's sciences; the science feature provides it.</summary>
public interface IStudiedSciences
{
    bool IsScienceStudied(string name, int level);

    /// <summary>The science of that name in the player's storage, if the server sent it.</summary>
    ScienceInfo? GetScience(string name);

    /// <summary>Whether the own asteroid was still in the start nebula at the last check.</summary>
    bool IsOwnNube { get; }

    /// <summary>How fast the player gathers science points, which sets when a research ends.</summary>
    double SciencePointsPerSecond { get; }

    /// <summary>The player's sciences and research queue as the server last sent them, if it has.</summary>
    ScienceStorageInfo? Storage { get; }

    /// <summary>Whether every science that the requirements name is studied to its level; none required counts as all.</summary>
    bool AreSciencesStudied(IEnumerable<ProductConfig.ScienceRequirementsForProduct>? requirements);

    /// <summary>Raised when the server has sent the player's sciences anew.</summary>
    event Action? StorageUpdated;
}
