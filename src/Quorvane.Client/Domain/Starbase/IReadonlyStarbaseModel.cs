using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Domain;

/// <summary>The starbase of a base as screens read it; a slot "exists" once the starbase's level has opened it.</summary>
public interface IReadonlyStarbaseModel : IReadonlyBuildingModel
{
    IReadonlyCardsHolder CardsHolder { get; }
    IReadonlyStarbaseSwitch Switch { get; }
    List<IReadonlyStarbaseCannonModel> Cannons { get; }
    List<IReadonlyStarbaseCannonModel> ExistingCannons { get; }
    List<IReadonlyStarbaseRadarModel> Radars { get; }
    List<IReadonlyStarbaseRadarModel> ExistingRadars { get; }
    int OfficersCapacity { get; }
    int ImprovesCapacity { get; }
    int ArtefactsCapacity { get; }
    int WeaponLimit { get; }
    int HealthLimit { get; }
    int RadarRadius { get; }
    int ShellsCount { get; }
    int CannonsCount { get; }
    int RadarsCount { get; }
    int WorkingCannonsCount { get; }
    int WorkingRadarsCount { get; }
    int ExistingCannonsCount { get; }
    int ExistingRadarsCount { get; }
    bool Enabled { get; }

    /// <summary>The raw radar record last received for this base.</summary>
    CommandData? RadarData2 { get; }
    RadarModel? RadarContents { get; }
    ShipType ShipType { get; }
    bool RadarCanBeShown { get; }
    BuffableInt HealthLimitBuffable { get; }
    BuffableInt WeaponLimitBuffable { get; }
    BuffableInt RadarRadiusBuffable { get; }

    IReadonlyStarbaseCannonModel GetCannonByIndex(int ind);

    IReadonlyStarbaseRadarModel GetRadarByIndex(int ind);

    /// <summary>The buffs of the installed cards that can apply to a starbase, each with its source.</summary>
    List<BuffConfigAndDescriptorPair> CalcBuffsFromStarbase();
}
