using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// Where a fight's shells fly and what they meet on their way: ships, asteroids on their splines, barriers and the
/// other side's flying fields; a mine lying in wait; a homing missile turning; and when a shell will end if nothing
/// changes.
/// </summary>
sealed class ShellFlight(FightRules rules, Fight fight, Action<int, long, JsonObject> emit)
{
    internal const int OutOfFieldMargin = 300;
    internal const int FieldSize = 152;

    /// <summary>How far a shell may come to a barrier's wall.</summary>
    const int WallThickness = 10;

    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;
    readonly Dictionary<int, (IReadOnlyList<Vector2> Points, int TravelDuration)> _splines = [];

    FightRules Rules { get; } = rules;

    /// <summary>How long a shell flies at most, read once for the run, which asks for every shell on every tick.</summary>
    long ShellLifetime => _shellLifetime ??= Rules.Timing("shellLifetime");

    long? _shellLifetime;

    /// <summary>
    /// When a shell ends if nothing changes: stepping its path on the ticks ahead, as the fight will, no further than
    /// the horizon; beyond it, the answer is <see cref="long.MaxValue"/>. An end found stands until the fight's layout
    /// changes: a ship starts or ends a move, falls, returns, comes or leaves, or a wall, a field or a rock appears.
    /// </summary>
    public long Foresee(Round shell, long from, long horizon)
    {
        if (shell.ForeseenIn == _fight.Layout && shell.ForeseenEnd > from)
            return shell.ForeseenEnd;
        for (long tick = from + FightRules.Tick; tick <= horizon; tick += FightRules.Tick)
        {
            if (Fate(shell, tick).Ends)
            {
                (shell.ForeseenEnd, shell.ForeseenIn) = (tick, _fight.Layout);
                return tick;
            }
        }
        return long.MaxValue;
    }

    /// <summary>
    /// The flying field of the other side that a shell meets, as a wall where the field stands at the tick: it flies
    /// across its flight, as wide as its drawing.
    /// </summary>
    Wall? FieldMet(Round shell, Vector2 point, long tick)
    {
        // Asked for every shell on every tick, most often with no field in flight: the shooter's side is looked up
        // only once there is one.
        (string? Team, bool Known) side = (null, false);
        foreach (var field in _fight.Shells)
        {
            if (ShellKinds.Of(field.ShellType)?.Shot != ShotKind.Field)
                continue;
            if (!side.Known)
                side = (_fight.Ship(shell.OwnerId)?.Team, true);
            if (_fight.Ship(field.OwnerId)?.Team == side.Team)
                continue;
            var start = new Vector2(field.X0, field.Y0);
            var end = new Vector2(field.Dx, field.Dy);
            var at = FlightPaths.Straight(start, end, field.MaxT, tick - field.CreationTime);
            var flight = Vector2.Normalize(end - start);
            var wall = new Wall
            {
                X = at.X,
                Y = at.Y,
                Dx = flight.X,
                Dy = flight.Y,
                Size = FieldSize,
            };
            if (Meets(wall, point))
                return wall;
        }
        return null;
    }

    /// <summary>The first barrier that a shell at the point meets, if any.</summary>
    Wall? WallMet(Vector2 point)
    {
        foreach (var wall in _fight.Walls)
            if (Meets(wall, point))
                return wall;
        return null;
    }

    /// <summary>Whether a point lies within the barrier's thickness of its wall, which stands across its direction.</summary>
    static bool Meets(Wall wall, Vector2 point)
    {
        var offset = point - new Vector2(wall.X, wall.Y);
        var across = new Vector2(wall.Dy, -wall.Dx);
        return Math.Abs(Vector2.Dot(offset, new Vector2(wall.Dx, wall.Dy))) <= WallThickness
            && Math.Abs(Vector2.Dot(offset, across)) <= wall.Size / 2f;
    }

    /// <summary>What becomes of a shell at a tick: it flies on, hits a ship or an asteroid, or leaves the field or its time.</summary>
    public (bool Ends, Vector2 Point, Warship? Ship, Rock? Rock, Wall? Wall) Fate(Round shell, long tick)
    {
        long elapsed = tick - shell.CreationTime;
        var point = shell.TrajectoryType switch
        {
            1 => FlightPaths.Ballistic(
                new(shell.X0, shell.Y0),
                new(shell.Dx, shell.Dy),
                new(shell.Gx, shell.Gy),
                elapsed
            ),
            2 => FlightPaths.Straight(new(shell.X0, shell.Y0), new(shell.Dx, shell.Dy), shell.MaxT, elapsed),
            _ => new(shell.X0, shell.Y0),
        };
        var shot = ShellKinds.Of(shell.ShellType)?.Shot;
        if (shot == ShotKind.Mine)
            return MineFate(shell, point, elapsed, tick);
        bool passesShips = shot is ShotKind.Drone or ShotKind.Field or ShotKind.Portal;
        foreach (var ship in _fight.Ships)
        {
            if (
                !passesShips
                && !ship.Destroyed
                && !ship.Gone
                && ship.Id != shell.OwnerId
                && Vector2.Distance(ShipMotion.PositionOf(ship, tick), point) <= ship.Radius
            )
                return (true, point, ship, null, null);
        }
        foreach (var rock in _fight.Asteroids)
        {
            if (Vector2.Distance(RockAt(rock, tick), point) <= rock.AsteroidSize)
                return (true, point, null, rock, null);
        }
        if ((WallMet(point) ?? FieldMet(shell, point, tick)) is { } struck)
            return (true, point, null, null, struck);
        bool outside =
            point.X < -OutOfFieldMargin || point.X > Rules.Width + OutOfFieldMargin || point.Y < -OutOfFieldMargin;
        bool spent = elapsed >= ShellLifetime || (shell.TrajectoryType == 2 && elapsed >= shell.MaxT);
        return (outside || spent, point, null, null, null);
    }

    /// <summary>A mine lies still until an enemy of its layer comes within its radius, or its time is up.</summary>
    (bool Ends, Vector2 Point, Warship? Ship, Rock? Rock, Wall? Wall) MineFate(
        Round mine,
        Vector2 point,
        long elapsed,
        long tick
    )
    {
        var side = _fight.Ship(mine.OwnerId)?.Team;
        int radius = (int?)Rules.Weapon(mine.ShellType)?["deployedRadius"] ?? 0;
        var struck = _fight.Alive.FirstOrDefault(ship =>
            ship.Team != side && Vector2.Distance(ShipMotion.PositionOf(ship, tick), point) <= radius + ship.Radius
        );
        return (struck is not null || elapsed >= Rules.Timing("mineLifetime"), point, struck, null, null);
    }

    public long ScanDelay(Round shell) => (long?)Rules.Weapon(shell.ShellType)?["scanDelay"] ?? 0;

    public static bool Seeks(Round shell) => !shell.Turned && ShellKinds.Of(shell.ShellType)?.Seeks == true;

    /// <summary>
    /// A homing missile looks once its scan delay is over: an enemy within its scan radius and ahead within its
    /// sector turns it toward that enemy for the rest of its flight.
    /// </summary>
    public void Home(Round shell, long tick)
    {
        shell.Turned = true;
        var weapon = Rules.Weapon(shell.ShellType);
        float reach = (float?)weapon?["scanRadius"] ?? 0;
        float sector = (float?)weapon?["scanSector"] ?? 0;
        var start = new Vector2(shell.X0, shell.Y0);
        var end = new Vector2(shell.Dx, shell.Dy);
        long elapsed = tick - shell.CreationTime;
        if (elapsed >= shell.MaxT)
            return;
        var point = FlightPaths.Straight(start, end, shell.MaxT, elapsed);
        var heading = Vector2.Normalize(end - start);
        var side = _fight.Ship(shell.OwnerId)?.Team;
        var seen = _fight
            .Alive.Where(ship => ship.Team != side)
            .Select(ship => (Ship: ship, Offset: ShipMotion.PositionOf(ship, tick) - point))
            .Where(candidate =>
                candidate.Offset.Length() <= reach
                && candidate.Offset.Length() > 0
                && MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(candidate.Offset), heading), -1, 1))
                    <= sector / 2 * MathF.PI / 180
            )
            .ToList();
        // A missile that sees nobody flies straight on.
        if (seen.Count == 0)
            return;
        var prey = seen.MinBy(candidate => candidate.Offset.Length());
        long left = shell.MaxT - elapsed;
        var to = point + Vector2.Normalize(prey.Offset) * Vector2.Distance(point, end);
        (shell.X0, shell.Y0, shell.Dx, shell.Dy, shell.MaxT, shell.CreationTime) = (
            point.X,
            point.Y,
            to.X,
            to.Y,
            left,
            tick
        );
        _fight.Layout++;
        _emit(11, tick, new JsonObject { ["shellId"] = shell.Id, ["trajectory"] = FightRecords.Trajectory(shell) });
    }

    public Vector2 RockAt(Rock rock, long time)
    {
        if (!_splines.TryGetValue(rock.SplineId, out var spline))
            _splines[rock.SplineId] = spline = Rules.Spline(_fight.MapIndex, rock.SplineId);
        var (points, travelDuration) = spline;
        return FlightPaths.Asteroid(
            points,
            travelDuration,
            rock.Timeshift,
            rock.XShift,
            rock.YShift,
            Rules.Width,
            time
        );
    }
}
