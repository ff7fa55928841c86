/*
 * Passes each figure through from the model given at construction, with 0 when that model is null;
 * the radar and cannon limits are counts of existing equipment, and the repaired counts are those
 * of working equipment.
 */
using Quorvane.Client.Domain;

namespace Quorvane.Client.Fleet;

/// <summary>Starbase statistics read from the live starbase each time they are asked for.</summary>
public class StarBaseStatisticsAdapter(IReadonlyStarbaseModel? starbase) : StarBaseStatistics
{
    public override int radarLimit => starbase?.ExistingRadarsCount ?? 0;
    public override int cannonLimit => starbase?.ExistingCannonsCount ?? 0;
    public override int radarRadius => starbase?.RadarRadius ?? 0;
    public override int repairedRadarsCount => starbase?.WorkingRadarsCount ?? 0;
    public override int repairedCannonsCount => starbase?.WorkingCannonsCount ?? 0;
    public override int weaponLimit => starbase?.WeaponLimit ?? 0;
    public override int healthLimit => starbase?.HealthLimit ?? 0;
    /// <summary>
    /// Current health is the limit itself, so the two read equal.
    /// </summary>
    public override int currentHealth => healthLimit;
}
