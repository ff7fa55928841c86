using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// What a shell does where its flight ends: a blow to the ship it struck, a blast or a zone about the point, a barrier
/// set up or battered, a drone let out, a portal's jump, mines scattered, an asteroid spawned or a surprise opened.
/// </summary>
sealed class ShellImpacts(
    FightRules rules,
    Fight fight,
    Action<int, long, JsonObject> emit,
    FightDice dice,
    ShellFlight flight,
    FightHits hits,
    FightEffects effects,
    ShipMotion motion,
    FightArrivals arrivals
)
{
    /// <summary>A barrier's width, as its drawing is made.</summary>
    const int WallSize = 150;

    /// <summary>How long the developers see a blast's or a zone's reach drawn.</summary>
    const int DebugDrawingTime = 2000;

    readonly Fight _fight = fight;
    readonly Action<int, long, JsonObject> _emit = emit;
    readonly FightDice _dice = dice;

    FightRules Rules { get; } = rules;

    /// <summary>Ends a shell if its flight ends at the tick, and does there what its kind does.</summary>
    public void StepShell(Round shell, long tick)
    {
        var (ends, point, ship, rock, wall) = flight.Fate(shell, tick);
        if (!ends)
            return;
        _fight.Shells.Remove(shell);
        var kind = ShellKinds.Of(shell.ShellType)!.Shot;
        var shooter = _fight.Ship(shell.OwnerId);
        if (kind == ShotKind.Wall && InField(point))
        {
            SetUp(shell, point, tick);
            return;
        }
        if (kind == ShotKind.Portal && InField(point) && shooter is { Destroyed: false, Gone: false })
        {
            _emit(2, tick, Unexploded(shell, point));
            motion.Teleport(shooter, shell.ShellType, point, tick);
            return;
        }
        if (kind == ShotKind.Drone && InField(point) && shooter is { Destroyed: false })
        {
            _emit(2, tick, Unexploded(shell, point));
            arrivals.LetOut(shooter, shell.ShellType, point, tick);
            return;
        }
        var end = new JsonObject
        {
            ["shellId"] = shell.Id,
            ["explode"] =
                ship is not null
                || rock is not null
                || wall is not null
                || kind is ShotKind.Zone or ShotKind.Blast or ShotKind.Crystal or ShotKind.Spawner,
            ["epicenter"] = FightRecords.Point(point),
        };
        if (kind == ShotKind.Zone)
            (end["deployRadius"], end["deployTime"]) = (
                ZoneRadius(shell.ShellType),
                Rules.EffectDuration(shell.ShellType)
            );
        _emit(2, tick, end);
        switch (kind)
        {
            case ShotKind.Zone:
                Deploy(shell.ShellType, shooter, point, tick);
                break;
            case ShotKind.Blast:
                Blast(shell.ShellType, shooter, point, tick);
                break;
            case ShotKind.Mine when ship is not null:
                Blast(shell.ShellType, shooter, point, tick);
                break;
            case ShotKind.Crystal:
                Scatter(shell, point, tick);
                break;
            case ShotKind.Spawner:
                Spawn(shell.ShellType, point, tick);
                break;
            default:
                if (ship is not null)
                    hits.Strike(ship, shooter, ShellKinds.Of(shell.ShellType)!, point, tick);
                break;
        }
        if (ship is null && rock is { AsteroidType: RockKinds.Surprise } && shooter is not null)
            OpenSurprise(rock, shooter, tick);
        if (wall is not null && _fight.Walls.Contains(wall))
            Batter(wall, shell.ShellType, tick);
        else if (wall is not null)
            _emit(21, tick, new JsonObject { ["position"] = FightRecords.WholePoint(point) });
    }

    /// <summary>The end of a shell that goes out without exploding, for what it leaves to do its work.</summary>
    static JsonObject Unexploded(Round shell, Vector2 point) =>
        new()
        {
            ["shellId"] = shell.Id,
            ["explode"] = false,
            ["epicenter"] = FightRecords.Point(point),
        };

    /// <summary>A barrier where the construction shell's flight ended, across its flight; the client takes the shell away.</summary>
    void SetUp(Round shell, Vector2 point, long tick)
    {
        var flight = Vector2.Normalize(new Vector2(shell.Dx - shell.X0, shell.Dy - shell.Y0));
        var wall = new Wall
        {
            Id = ++_fight.LastConstructionId,
            X = point.X,
            Y = point.Y,
            Dx = flight.X,
            Dy = flight.Y,
            Size = WallSize,
            Hp = (int?)Rules.Weapon(shell.ShellType)?["healPoints"] ?? 1,
        };
        _fight.Walls.Add(wall);
        _fight.Layout++;
        _emit(
            17,
            tick,
            new JsonObject
            {
                ["shellId"] = shell.Id,
                ["constructionsCreated"] = new JsonArray(
                    new JsonObject
                    {
                        ["constructionId"] = wall.Id,
                        ["size"] = wall.Size,
                        ["pos"] = FightRecords.Point(point),
                    }
                ),
            }
        );
    }

    /// <summary>A shell that strikes a barrier wears it down by its damage; at nothing left the barrier falls.</summary>
    void Batter(Wall wall, int shellType, long tick)
    {
        var (least, most) = Rules.DamageOf(shellType);
        wall.Hp -= Math.Max(1, _dice.Between(least, most));
        if (wall.Hp > 0)
            return;
        _fight.Walls.Remove(wall);
        _fight.Layout++;
        _emit(18, tick, new JsonObject { ["constructionId"] = (long)wall.Id });
    }

    bool InField(Vector2 point) => point.X >= 0 && point.X <= Rules.Width && point.Y >= 0;

    int ZoneRadius(int shellType) =>
        (int?)Rules.Weapon(shellType)?["explodeRadius"] ?? (int?)Rules.Weapon(shellType)?["radius"] ?? 0;

    IEnumerable<Warship> ShipsWithin(Vector2 point, float radius, long tick) =>
        _fight
            .Alive.Where(target =>
                Vector2.Distance(ShipMotion.PositionOf(target, tick), point) <= radius + target.Radius
            )
            .ToList();

    /// <summary>A zone holds the shooter's enemies within it for the shell's effect time.</summary>
    void Deploy(int shellType, Warship? shooter, Vector2 point, long tick)
    {
        long end = tick + Rules.EffectDuration(shellType);
        DrawReach(point, ZoneRadius(shellType), tick);
        if (ShellKinds.Of(shellType)?.Inflicts is not { } effect)
            return;
        foreach (var target in ShipsWithin(point, ZoneRadius(shellType), tick))
        {
            if (target.Team != shooter?.Team)
                effects.PutEffect(target, shooter, effect, end, tick);
        }
    }

    /// <summary>
    /// An explosion that strikes every ship within its radius but the shooter's own; a nuke shows its wave, and a
    /// centre nuke goes off around the shooter himself.
    /// </summary>
    public void Blast(int shellType, Warship? shooter, Vector2 point, long tick)
    {
        var weapon = Rules.Weapon(shellType);
        var kind = ShellKinds.Of(shellType);
        int radius = (int?)weapon?["explodeRadius"] ?? (int?)weapon?["deployedRadius"] ?? kind?.Radius ?? 0;
        DrawReach(point, radius, tick);
        if (weapon?["explodeVelocity"] is { } speed)
            _emit(
                kind?.AroundShooter == true ? 20 : 12,
                tick,
                new JsonObject
                {
                    ["speed"] = (float)speed,
                    ["radius"] = radius,
                    ["value"] = Rules.DamageOf(shellType).Most,
                    ["delay"] = (int?)weapon["explosionDelay"] ?? 0,
                    ["epicenter"] = FightRecords.Point(point),
                    ["shellType"] = shellType,
                    ["initiatorShipId"] = shooter?.Id ?? -1,
                }
            );
        foreach (var target in ShipsWithin(point, radius, tick))
        {
            if (target.Id != shooter?.Id)
                hits.Hit(target, shooter, shellType, point, tick);
        }
    }

    /// <summary>A crystal scatters its mines about where it ended, each on its own spot within the field.</summary>
    void Scatter(Round crystal, Vector2 point, long tick)
    {
        if (point.X < 0 || point.X > Rules.Width)
            return;
        if (ShellKinds.Of(crystal.ShellType)?.Scatters is not { } scattered)
            return;
        var weapon = Rules.Weapon(crystal.ShellType);
        int count = Math.Max(1, (int?)weapon?["maxCount"] ?? 1);
        int spread = (int?)weapon?["maxDistance"] ?? 0;
        for (int index = 0; index < count; index++)
        {
            var spot = point + FlightPaths.Along(_dice.Between(0, spread), _dice.Between(0, 359));
            var mine = new Round
            {
                Id = ++_fight.LastShellId,
                OwnerId = crystal.OwnerId,
                ShellType = scattered,
                CreationTime = tick,
                TrajectoryType = 3,
                X0 = MathF.Round(Math.Clamp(spot.X, 0, Rules.Width)),
                Y0 = MathF.Round(Math.Clamp(spot.Y, 0, Rules.Height)),
            };
            _fight.Shells.Add(mine);
            var record = FightRecords.ShellOfShot(mine);
            // The crystal's shot has paid for its mines.
            record["isMain"] = false;
            _emit(1, tick, new JsonObject { ["shell"] = record });
        }
    }

    /// <summary>
    /// A spawner leaves an asteroid of its kind where it ended, riding the map's first spline from that point: the
    /// crystal one a diamond, the lava one a fiery rock, the random one any kind.
    /// </summary>
    void Spawn(int shellType, Vector2 point, long tick)
    {
        if (point.X < 0 || point.X > Rules.Width)
            return;
        int kind =
            ShellKinds.Of(shellType)?.Leaves ?? RockKinds.Spawnable[_dice.Between(0, RockKinds.Spawnable.Length - 1)];
        int splineId = (int)Rules.Map(_fight.MapIndex)["splines"]![0]!["id"]!;
        var rock = new Rock
        {
            Id = _fight.Asteroids.Select(other => other.Id).Concat(_fight.Exploded).DefaultIfEmpty().Max() + 1,
            AsteroidType = kind,
            AsteroidSize = (int?)Rules.Weapon(shellType)?["radius"] ?? 50,
            SplineId = splineId,
            PrizeType = kind == RockKinds.Surprise ? RockKinds.Prize : null,
        };
        var (points, travelDuration) = Rules.Spline(_fight.MapIndex, splineId);
        var onSpline = FlightPaths.Spline(points, travelDuration, tick);
        var at = new Vector2(point.X, Math.Clamp(point.Y, 0, Rules.Height));
        // Shifted so that the spline brings it to the point now; x wraps across the field, so the shift stays positive.
        rock.XShift = (int)MathF.Round(at.X - onSpline.X + Rules.Width) % Rules.Width;
        rock.YShift = (int)MathF.Round(at.Y - onSpline.Y);
        _fight.Asteroids.Add(rock);
        _fight.Layout++;
        _emit(4, tick, new JsonObject { ["asteroid"] = FightRecords.Asteroid(rock) });
    }

    /// <summary>A surprise asteroid that a shell strikes bursts, and its prize goes to the ship that fired.</summary>
    void OpenSurprise(Rock rock, Warship finder, long tick)
    {
        _fight.Asteroids.Remove(rock);
        _fight.Exploded.Add(rock.Id);
        _fight.Layout++;
        finder.Trophies++;
        _emit(5, tick, new JsonObject { ["asteroidId"] = rock.Id });
        _emit(
            16,
            tick,
            new JsonObject
            {
                ["shipId"] = finder.Id,
                ["type"] = rock.PrizeType ?? RockKinds.Prize,
                ["count"] = 1,
            }
        );
    }

    /// <summary>While the developers hold the bots, a blast or a zone also shows its reach to them.</summary>
    void DrawReach(Vector2 point, int radius, long tick)
    {
        if (!_fight.BotsFrozen)
            return;
        _emit(
            28,
            tick,
            new JsonObject
            {
                ["duration"] = DebugDrawingTime,
                ["circles"] = new JsonArray(
                    new JsonObject { ["radius"] = (float)radius, ["xy"] = FightRecords.Point(point) }
                ),
            }
        );
    }
}
