/*
 * Looks a starbase up once, by base and player id, and then reads the model again on each property
 * call, so a change in the model shows without a refresh. The same model goes to the statistics
 * adapter, which supplies the health figure and the cannon and radar limits. When the lookup gives
 * null, the model's own numbers read 0 and its flags false.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>A starbase record that keeps no copies but answers from the live starbase; without one it reads as empty and off.</summary>
public class StarBaseInfoAdapter : StarBaseInfo
{
    readonly IReadonlyStarbaseModel? _starbase;

    public StarBaseInfoAdapter(long baseId, long playerId)
    {
        _starbase = StarbaseController.FindStarbase(baseId, playerId);
        statistics = new StarBaseStatisticsAdapter(_starbase);
    }

    public override IReadonlyStarbaseModel? Starbase => _starbase;
    public override int Level => _starbase?.Level ?? 0;
    public override int HP => statistics.healthLimit;
    public override bool enabled => _starbase is { Enabled: true };
    public override bool accelerated => _starbase is { Switch.Accelerated: true };
    public override bool switching => _starbase is { Switch.Switching: true };
    public override bool isUpgrading => _starbase is { CurrentProcessType: ProcessType.UPGRADE };
    public override int officersCapacity => _starbase?.OfficersCapacity ?? 0;
    public override int artefactsCapacity => _starbase?.ArtefactsCapacity ?? 0;
    public override int improvesCapacity => _starbase?.ImprovesCapacity ?? 0;
    /// <summary>
    /// The limit counts existing cannons, not slots: with 4 existing and 3 repaired this is true,
    /// and at 4 it turns false.
    /// </summary>
    public override bool IsCannonsBroken => RepairedCannonsCount < statistics.cannonLimit;
    public override bool IsRadarsBroken => RepairedRadarsCount < statistics.radarLimit;
    public override int cannonCount => _starbase?.CannonsCount ?? 0;
    /// <summary>
    /// With no starbase an empty list is counted, so CountShells gets a list rather than null.
    /// </summary>
    public override int getCurrentWeaponsCount => StarbaseCannonModel.CountShells(_starbase?.ExistingCannons ?? []);
    public override string GetRadarCurrentAndLimit => $"{RepairedRadarsCount}/{statistics.radarLimit}";
    public override string GetCannonCurrentAndLimit => $"{RepairedCannonsCount}/{statistics.cannonLimit}";
    public override string GetCannonWeaponCurrentAndLimit => $"{getCurrentWeaponsCount}/{WeaponLimit}";

    /// <summary>
    /// An index below zero or past the end gives null instead of throwing.
    /// </summary>
    public override IReadonlyStarbaseCannonModel? GetCannonByIndex(int index) =>
        _starbase?.Cannons.ElementAtOrDefault(index);

    public override IReadonlyStarbaseRadarModel? GetRadarByIndex(int index) =>
        _starbase?.Radars.ElementAtOrDefault(index);
}
