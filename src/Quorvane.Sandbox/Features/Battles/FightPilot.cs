using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// The mind of a computer-driven ship in a fight, a bot's or a player's on autopilot: where it moves, when it reloads
/// its shield, and what it fires at whom, through the same gates as a player's shots.
/// </summary>
sealed class FightPilot(FightRun run, Fight fight, FightDice dice)
{
    readonly FightRun _run = run;
    readonly Fight _fight = fight;
    readonly FightDice _dice = dice;

    FightRules Rules => _run.Rules;

    /// <summary>The share of its shield below which a computer-driven ship reloads it, unless its skill says otherwise.</summary>
    const double DefaultShieldBelow = 1 / 3.0;

    /// <summary>A computer-driven ship's turn: now and then a move, otherwise a shot at the nearest enemy, then a pause.</summary>
    public void Think(Warship ship, long tick)
    {
        var skill = Rules.Skill(ship.IsHuman ? "AUTOPILOT" : ship.Skill);
        ship.NextThoughtAt = tick + (long)((double)skill["pause"]! * (0.75 + _dice.Unit() / 2));
        var from = ShipMotion.PositionOf(ship, tick);
        var target = _fight
            .Alive.Where(other => other.Team != ship.Team)
            .MinBy(other => Vector2.Distance(ShipMotion.PositionOf(other, tick), from));
        if (target is null)
            return;
        var move = ship.Devices.Find(device => ShellKinds.Of(device.Type)?.Shot == ShotKind.Move);
        // A ship on auto-fire goes where its player flies it, so it fires from wherever he brings it.
        var sight = ship.AutoShooting ? null : FightRules.Sight(skill);
        var seen = ShipMotion.PositionOf(target, tick);
        // A ship whose skill sees only so far holds its fire until it has come within sight of its target, and its other
        // moves keep it there: a bot of the first fights so shoots only when it is in the player's view, and the
        // autopilot spends its player's shells where most of them land rather than emptying the hold from afar.
        bool outOfSight = sight is { } reach && !Within(from, seen, reach);
        bool moves =
            !ship.AutoShooting && move is not null && (outOfSight || _dice.Unit() < (double)skill["moveChance"]!);
        if (moves && _run.Gates.Refusal(ship, move, 60, tick) is null)
        {
            var (angle, power) = sight is { } near
                ? MoveToward(from, seen, near, move!.Type)
                : MoveWithinHalf(ship, from, move!.Type);
            _run.Shots.Fire(ship, move!, angle, power, tick);
            return;
        }
        if (outOfSight || HoldsFire(skill, ship, tick))
            return;
        var shield = ship.Devices.Find(device => ShellKinds.Of(device.Type)?.Shot == ShotKind.Shield);
        if (
            shield is not null
            && ship.Shield < ship.MaxShield * ((double?)skill["shieldBelow"] ?? DefaultShieldBelow)
            && _run.Gates.Refusal(ship, shield, 0, tick) is null
        )
        {
            _run.Shots.Fire(ship, shield, 0, 0, tick);
            return;
        }
        var gunner = Gunner.Of(skill);
        foreach (
            var weapon in ship.Devices.Where(device =>
                ShellKinds.Of(device.Type)?.Shot is not (ShotKind.Move or ShotKind.Shield)
            )
        )
        {
            var kind = ShellKinds.Of(weapon.Type);
            if (kind is null || _run.Gates.Refusal(ship, weapon, 50, tick) is not null)
                continue;
            // A healing weapon is turned on the most hurt of the ship's own side instead.
            var aimed = Heals(weapon.Type) ? MostHurtAlly(ship) : target;
            if (aimed is null)
                continue;
            var at = ShipMotion.PositionOf(aimed, tick);
            if (kind.Aiming == Aiming.Ballistic)
            {
                var aim = gunner.AimBallistic(
                    from,
                    flight => ShipMotion.PositionOf(aimed, tick + flight),
                    Rules.Gravity,
                    Rules.PowerMultiply(weapon.Type),
                    _dice
                );
                if (aim is not { } shot || StrikesFriendFirst(ship, aimed, from, weapon.Type, shot, tick))
                    continue;
                _run.Shots.Fire(ship, weapon, shot.Angle, shot.Power, tick);
            }
            else if (
                kind.Shot == ShotKind.Projectile
                || kind.Shot == ShotKind.Laser && Vector2.Distance(from, at) <= Rules.Timing("laserLength")
            )
                _run.Shots.Fire(ship, weapon, gunner.AimStraight(from, at, _dice), 50, tick);
            else
                continue;
            return;
        }
    }

    /// <summary>
    /// Whether the arc would meet a ship of the shooter's own side before it comes to its target: a gunner holds such a
    /// shot, as a player would, since shells burst on any ship but their shooter's.
    /// </summary>
    bool StrikesFriendFirst(
        Warship ship,
        Warship target,
        Vector2 from,
        int shellType,
        (int Angle, int Power) shot,
        long tick
    )
    {
        var speed = FlightPaths.LaunchSpeed(Rules.PowerMultiply(shellType), shot.Power, shot.Angle);
        var friends = _fight.Alive.Where(other => other.Team == ship.Team && other.Id != ship.Id).ToList();
        if (friends.Count == 0)
            return false;
        for (long elapsed = FightRules.Tick; elapsed <= Rules.Timing("shellLifetime"); elapsed += FightRules.Tick)
        {
            var point = FlightPaths.Ballistic(from, speed, Rules.Gravity, elapsed);
            if (Vector2.Distance(ShipMotion.PositionOf(target, tick + elapsed), point) <= target.Radius)
                return false;
            foreach (var friend in friends)
                if (Vector2.Distance(ShipMotion.PositionOf(friend, tick + elapsed), point) <= friend.Radius)
                    return true;
            if (
                point.X < -ShellFlight.OutOfFieldMargin
                || point.X > Rules.Width + ShellFlight.OutOfFieldMargin
                || point.Y < -ShellFlight.OutOfFieldMargin
            )
                return false;
        }
        return false;
    }

    static bool Heals(int shellType) => ShellKinds.Of(shellType)?.Mends == true;

    Warship? MostHurtAlly(Warship ship) =>
        _fight
            .Alive.Where(other => other.Team == ship.Team && other.Id != ship.Id && other.Hp < other.MaxHp)
            .MinBy(other => (float)other.Hp / other.MaxHp);

    /// <summary>A move toward a point drawn in the ship's own half of the field, clear of its edges.</summary>
    (int Angle, int Power) MoveWithinHalf(Warship ship, Vector2 from, int moveType)
    {
        int margin = ship.Radius + 100;
        bool left = ship.Team == "blue";
        var to = new Vector2(
            _dice.Between(
                left ? margin : Rules.Width / 2 + margin,
                left ? Rules.Width / 2 - margin : Rules.Width - margin
            ),
            _dice.Between(margin, Rules.Height - margin)
        );
        return MoveTo(from, to, moveType);
    }

    static bool Within(Vector2 from, Vector2 to, Vector2 reach) =>
        Math.Abs(to.X - from.X) <= reach.X && Math.Abs(to.Y - from.Y) <= reach.Y;

    /// <summary>
    /// Whether a bot whose skill holds its fire at the start still does: a newcomer's first fights open with tips that
    /// cover the field, so their bots wait until a player of the other side has fired or moved, which he does once he
    /// has read them, or until the skill's "holdFire" has passed since the start, so that one who does nothing still
    /// loses.
    /// </summary>
    bool HoldsFire(JsonNode skill, Warship ship, long tick) =>
        (long?)skill["holdFire"] is { } hold
        && tick < _fight.StartsAt + hold
        && !_fight.Ships.Any(other => other.IsHuman && other.Team != ship.Team && other.Shots.Count > 0);

    /// <summary>A move to a point within sight of the target, on the mover's side of it and clear of the field's edges.</summary>
    (int Angle, int Power) MoveToward(Vector2 from, Vector2 target, Vector2 sight, int moveType)
    {
        float side = from.X >= target.X ? 1 : -1;
        float across = sight.X * (45 + _dice.Between(0, 30)) / 100f;
        int margin = 130;
        var to = new Vector2(
            Math.Clamp(target.X + side * across, margin, Rules.Width - margin),
            Math.Clamp(target.Y + _dice.Between(-150, 150), margin, Rules.Height - margin)
        );
        return MoveTo(from, to, moveType);
    }

    /// <summary>The direction and power of a move from one point to another, as long as a move may go.</summary>
    (int Angle, int Power) MoveTo(Vector2 from, Vector2 to, int moveType)
    {
        int angle = (int)Math.Round(Math.Atan2(to.Y - from.Y, to.X - from.X) * 180 / Math.PI);
        float longest = FlightPaths.MoveLength(Rules.PowerMultiply(moveType), Rules.Velocity(moveType), 100);
        int power = 30 + (int)Math.Round(70 * Math.Min(1, Vector2.Distance(from, to) / longest));
        return ((angle + 360) % 360, Math.Clamp(power, 31, 100));
    }
}
