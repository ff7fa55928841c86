/*
 * Turns a change from one course to another into time and minerals, using numbers from the
 * "maneuver" part of the configuration. Duration takes the longer of the two changes and drops any
 * fraction of a millisecond, while Minerals adds both up. The energy prices are only held here;
 * BaseFigures decides which of them apply.
 */
namespace Quorvane.Sandbox;

/// <summary>The prices of manoeuvres, and how long each step of speed or bearing takes.</summary>
public sealed record ManeuverRules(
    double SpeedChangingValue,
    long SpeedChangingTimeInterval,
    long AcceleratedSpeedChangingTimeInterval,
    int SpeedChangingPricePerUnitInMinerals,
    int SpeedChangingPricePerUnitInEnergy,
    double DegreeChangingValue,
    long DegreeChangingTimeInterval,
    long AcceleratedDegreeChangingTimeInterval,
    int DegreeChangingPricePerUnitInMinerals,
    int DegreeChangingPricePerUnitInEnergy,
    int AccelerationPriceInDeuterium
)
{
    public static ManeuverRules Of(Turn turn) =>
        turn.Rules.Derive(
            "configOortCloud",
            document => document["asteroidMovement"]!["maneuver"].Deserialize<ManeuverRules>(Json.Wire)!
        );

    /// <summary>Speed and bearing change together, so the slower of the two decides.</summary>
    public long Duration(Course from, Course to, bool accelerated) =>
        (long)
            Math.Max(
                Math.Abs(to.Speed - from.Speed)
                    / SpeedChangingValue
                    * (accelerated ? AcceleratedSpeedChangingTimeInterval : SpeedChangingTimeInterval),
                Math.Abs(from.TurnTo(to))
                    / DegreeChangingValue
                    * (accelerated ? AcceleratedDegreeChangingTimeInterval : DegreeChangingTimeInterval)
            );

    /// <summary>
    /// Both changes are paid for, whichever way they go: 3 steps of speed at 10 and a turn of 4 at
    /// 2 cost 30 + 8 = 38.
    /// </summary>
    public int Minerals(Course from, Course to) =>
        Math.Abs(to.Speed - from.Speed) * SpeedChangingPricePerUnitInMinerals
        + Math.Abs(from.TurnTo(to)) * DegreeChangingPricePerUnitInMinerals;
}
