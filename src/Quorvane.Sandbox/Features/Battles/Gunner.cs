using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// How a computer-driven ship aims, as a player would: it solves the ballistic shot at a point for a whole-degree
/// angle and a power of 1 to 100, leads a moving target along its path by the flight time, and then errs by a
/// spread that its skill sets, so that most shots land near and some go wide. A skill may also err by a spread in
/// units at the target, which doesn't shrink as the target comes near, so that such a gunner misses as often close by
/// as far off.
/// </summary>
public sealed class Gunner(double angleError, double powerError, double missBy = 0)
{
    const int LeadRounds = 2;
    const double CloseEnough = 5;
    const double FarOff = 1e9;

    /// <summary>How many exact shots are remembered before the memory starts afresh.</summary>
    const int RememberedShots = 4096;

    static readonly (float Cos, float Sin)[] Directions = [.. Enumerable.Range(0, 360).Select(FlightPaths.Direction)];

    /// <summary>
    /// Exact shots already solved: a ship that stands still thinks of the same shot at the same target again and again,
    /// above all in a fight that nobody watches and that a catch-up steps through whole.
    /// </summary>
    static readonly BoundedMemo<ShotKey, (int, int, long)?> Solved = new(RememberedShots);

    /// <summary>The gunner of a skill of <c>configBattleField</c> "skills".</summary>
    public static Gunner Of(JsonNode skill) =>
        new((double)skill["angleError"]!, (double)skill["powerError"]!, (double?)skill["missBy"] ?? 0);

    /// <summary>The shot at a target that moves by a function of the time from now, or null when none reaches it.</summary>
    public (int Angle, int Power)? AimBallistic(
        Vector2 from,
        Func<long, Vector2> targetIn,
        Vector2 gravity,
        float powerMultiply,
        FightDice dice
    )
    {
        var target = targetIn(0);
        (int Angle, int Power, long Flight)? shot = null;
        for (int round = 0; round < LeadRounds; round++)
        {
            shot = Solve(from, target, gravity, powerMultiply);
            if (shot is null)
                return null;
            target = targetIn(shot.Value.Flight);
        }
        if (missBy > 0)
        {
            shot = Solve(from, Beside(target, dice), gravity, powerMultiply);
            if (shot is null)
                return null;
        }
        int angle = shot!.Value.Angle + (int)Math.Round(dice.Normal() * angleError);
        int power = Math.Clamp(shot.Value.Power + (int)Math.Round(dice.Normal() * powerError), 1, 100);
        return (((angle % 360) + 360) % 360, power);
    }

    /// <summary>The whole-degree direction at a point, with the gunner's error.</summary>
    public int AimStraight(Vector2 from, Vector2 target, FightDice dice)
    {
        if (missBy > 0)
            target = Beside(target, dice);
        double exact = Math.Atan2(target.Y - from.Y, target.X - from.X) * 180 / Math.PI;
        int angle = (int)Math.Round(exact + dice.Normal() * angleError);
        return ((angle % 360) + 360) % 360;
    }

    /// <summary>A point drawn around the target by the gunner's spread in units, which only such a skill draws.</summary>
    Vector2 Beside(Vector2 target, FightDice dice) =>
        target + new Vector2((float)(dice.Normal() * missBy), (float)(dice.Normal() * missBy));

    /// <summary>
    /// The exact shot: of the whole angles and powers whose paths pass within a few units of the point, the quickest,
    /// which is the flatter arc; failing any, the one that passes nearest. With how long it flies there.
    /// </summary>
    public static (int Angle, int Power, long Flight)? Solve(
        Vector2 from,
        Vector2 target,
        Vector2 gravity,
        float powerMultiply
    )
    {
        var key = new ShotKey(Bits(from), Bits(target), Bits(gravity), BitConverter.SingleToInt32Bits(powerMultiply));
        if (Solved.TryGetValue(key, out var known))
            return known;
        return Solved.Keep(key, SolveAfresh(from, target, gravity, powerMultiply));
    }

    static (int Angle, int Power, long Flight)? SolveAfresh(
        Vector2 from,
        Vector2 target,
        Vector2 gravity,
        float powerMultiply
    ) =>
        Math.Abs(gravity.X) < 1e-6
            ? SolveLevel(from, target, gravity, powerMultiply)
            : SolveAcross(from, target, gravity, powerMultiply);

    /// <summary>
    /// The exact shot where nothing pulls across the field: the search of <see cref="SolveAcross"/> in the order of
    /// flight. A direction's shots fly no quicker as their power falls, since their speed across the field doesn't
    /// grow, so the quickest of a direction is at full power; the directions are tried from the quickest, and each from
    /// full power down, until a shot that lands is quicker than all that is left. A tie goes to the shot that comes
    /// first by angle and then power, as in the plain search; where none lands, every shot is tried, and the nearest
    /// wins, the first of them on a tie.
    /// </summary>
    static (int Angle, int Power, long Flight)? SolveLevel(
        Vector2 from,
        Vector2 target,
        Vector2 gravity,
        float powerMultiply
    )
    {
        float across = target.X - from.X;
        double distance = across;
        Span<(long Quickest, int Angle)> directions = stackalloc (long, int)[Directions.Length];
        int count = 0;
        for (int angle = 0; angle < Directions.Length; angle++)
        {
            var direction = Directions[angle];
            // With no pull across the field, a shot that doesn't set off toward the point never comes level with it.
            if (direction.Cos * across <= 0)
                continue;
            float fastest = FlightPaths.LaunchSpeed(powerMultiply, 100, direction).X;
            if (fastest != 0 && distance / fastest > 0)
                directions[count++] = ((long)Math.Round(distance / fastest * 1000), angle);
        }
        directions = directions[..count];
        directions.Sort();
        (int Angle, int Power, long Flight)? landing = null;
        (int Angle, int Power, long Flight)? nearest = null;
        double nearestMiss = double.MaxValue;
        foreach (var (quickest, angle) in directions)
        {
            if (landing is { } found && quickest > found.Flight)
                break;
            var direction = Directions[angle];
            for (int power = 100; power >= 1; power--)
            {
                var speed = FlightPaths.LaunchSpeed(powerMultiply, power, direction);
                if (speed.X == 0 || distance / speed.X <= 0)
                    continue;
                long flight = (long)Math.Round(distance / speed.X * 1000);
                if (landing is { } best && flight > best.Flight)
                    break;
                var point = FlightPaths.Ballistic(from, speed, gravity, flight);
                double away = Vector2.Distance(point, target);
                if (away <= CloseEnough)
                {
                    if (
                        landing is not { } other
                        || flight < other.Flight
                        || flight == other.Flight && Before(angle, power, other)
                    )
                        landing = (angle, power, flight);
                }
                else if (landing is null)
                {
                    double miss = FarOff + away;
                    if (miss < nearestMiss || miss == nearestMiss && Before(angle, power, nearest!.Value))
                        (nearest, nearestMiss) = ((angle, power, flight), miss);
                }
            }
        }
        return landing ?? nearest;
    }

    /// <summary>Whether a shot comes before another in the plain search's order, by angle and then power.</summary>
    static bool Before(int angle, int power, (int Angle, int Power, long Flight) other) =>
        angle < other.Angle || angle == other.Angle && power < other.Power;

    /// <summary>
    /// The exact shot, tried over every whole angle and power in turn: the quickest that passes within a few units of
    /// the point, or failing any, the nearest.
    /// </summary>
    static (int Angle, int Power, long Flight)? SolveAcross(
        Vector2 from,
        Vector2 target,
        Vector2 gravity,
        float powerMultiply
    )
    {
        (int Angle, int Power, long Flight)? best = null;
        double bestMiss = double.MaxValue;
        for (int angle = 0; angle < 360; angle++)
        {
            var direction = Directions[angle];
            for (int power = 1; power <= 100; power++)
            {
                var speed = FlightPaths.LaunchSpeed(powerMultiply, power, direction);
                if (FlightTime(from.X, target.X, speed.X, gravity.X) is not { } seconds)
                    continue;
                long flight = (long)Math.Round(seconds * 1000);
                // A shot that lands flies at least as long as it takes, so none slower than a landing one can win.
                if (bestMiss < FarOff && flight >= bestMiss)
                    continue;
                var point = FlightPaths.Ballistic(from, speed, gravity, flight);
                double distance = Vector2.Distance(point, target);
                double miss = distance <= CloseEnough ? flight : FarOff + distance;
                if (miss < bestMiss)
                    (best, bestMiss) = ((angle, power, flight), miss);
            }
        }
        return best;
    }

    /// <summary>The first positive time, in seconds, at which the path is level with the point across the field.</summary>
    static double? FlightTime(float x0, float x1, float speed, float gravity)
    {
        double distance = x1 - x0;
        if (Math.Abs(gravity) < 1e-6)
            return speed == 0 || distance / speed <= 0 ? null : distance / speed;
        double a = gravity / 2.0;
        double discriminant = speed * (double)speed + 4 * a * distance;
        if (discriminant < 0)
            return null;
        double root = Math.Sqrt(discriminant);
        double one = (-speed + root) / (2 * a);
        double other = (-speed - root) / (2 * a);
        double first = one > 0 && (other <= 0 || one < other) ? one : other;
        return first > 0 ? first : null;
    }

    /// <summary>
    /// A point by the bits of its floats: a zero and a negative zero compare equal, yet a path divides by them to
    /// opposite ends, so the memory must tell them apart to give back only the shot that was solved for them.
    /// </summary>
    static (int, int) Bits(Vector2 point) =>
        (BitConverter.SingleToInt32Bits(point.X), BitConverter.SingleToInt32Bits(point.Y));

    /// <summary>What a remembered shot was solved for.</summary>
    readonly record struct ShotKey((int, int) From, (int, int) Target, (int, int) Gravity, int PowerMultiply);
}
