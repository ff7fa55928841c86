using System.Numerics;

namespace Quorvane.Sandbox;

/// <summary>
/// Steps a fight on its fixed tick: shells along their paths until they hit a ship or an asteroid or leave the field,
/// death rays, computer-driven ships thinking and firing, idle players handed to the autopilot, retreats, and the end.
/// What a shot does is read from its row of the weapon rules. Shots of players and of the computer go through the same
/// gates. Every event is handed on at the tick it happens, stamped with that tick.
/// </summary>
public sealed class FightRun
{
    internal const int OutOfFieldMargin = 300;

    /// <summary>A barrier's width, as its drawing is made, and how far a shell may come to its wall.</summary>
    const int WallSize = 150;
    const int WallThickness = 10;
    const int DroneReach = 240;
    const int PortalReach = 600;
    internal const int FieldSize = 152;
    const int DebugDrawingTime = 2000;

    readonly Fight _fight;
    readonly Action<int, long, JsonObject> _emit;
    readonly FightDice _dice;
    readonly long _shellLifetime;
    readonly Dictionary<int, (IReadOnlyList<Vector2> Points, int TravelDuration)> _splines = [];
    readonly FightPilot _pilot;
    readonly FightReferee _referee;
    readonly DeathRays _rays;

    /// <summary>The shells and ships as a tick found them, kept from tick to tick so that stepping makes no lists.</summary>
    readonly List<Round> _shellsOfTick = [];
    readonly List<Warship> _shipsOfTick = [];

    public FightRun(FightRules rules, Fight fight, Action<int, long, JsonObject> emit)
    {
        Rules = rules;
        _fight = fight;
        _emit = emit;
        _dice = new FightDice(fight.Dice);
        _shellLifetime = rules.Timing("shellLifetime");
        _pilot = new FightPilot(this, fight, _dice);
        _referee = new FightReferee(rules, fight, emit);
        _rays = new DeathRays(this, fight, emit);
    }

    public FightRules Rules { get; }

    /// <summary>Where a ship is at a moment: along its move while it glides, else where it stopped.</summary>
    public static Vector2 PositionOf(Warship ship, long time) =>
        ship.Move is { } glide && time < glide.Start + glide.Duration
            ? FlightPaths.Straight(new(glide.X0, glide.Y0), new(glide.X1, glide.Y1), glide.Duration, time - glide.Start)
            : new(ship.X, ship.Y);

    /// <summary>A ship's energy at a moment, refilled since it was last spent at the field's rate and kept under its maximum.</summary>
    public static float EnergyOf(Warship ship, long time, int restoreSpeed) =>
        Math.Clamp(ship.Energy + restoreSpeed * Math.Max(0, time - ship.EnergyAt) / 1000f, 0, ship.MaxEnergy);

    /// <summary>Steps every tick up to the moment, then keeps the dice where they stopped.</summary>
    public void RunTo(long until)
    {
        if (_fight.Stage != FightStage.Awake || _fight.Ended)
            return;
        if (_fight.Reached < _fight.StartsAt)
            _fight.Reached = Math.Min(until, _fight.StartsAt);
        while (!_fight.Ended && _fight.Reached + FightRules.Tick <= until)
        {
            long tick = _fight.Reached + FightRules.Tick;
            Step(tick);
            _fight.Reached = tick;
        }
        _fight.Dice = _dice.State;
    }

    /// <summary>The next moment at which something will happen of itself, for the fight's clock to wake up at.</summary>
    public long? NextWake()
    {
        if (_fight.Ended || _fight.Stage != FightStage.Awake)
            return _fight.Ended ? _fight.Reached : null;
        long from = Math.Max(_fight.Reached, _fight.StartsAt);
        var wakes = new List<long> { _fight.EndTime };
        if (Rules.Battle(_fight.Kind)["joins"]?.AsArray() is { } joins && _fight.Joined < joins.Count)
            wakes.Add(_fight.StartsAt + (long)joins[_fight.Joined]!["after"]!);
        wakes.AddRange(_fight.Alive.Where(IsComputerDriven).Select(ship => ship.NextThoughtAt));
        wakes.AddRange(
            _fight
                .Alive.Where(ship => ship.IsHuman && !ship.Autopilot)
                .Select(ship => ship.LastActionAt + Rules.Timing("aiTimeout"))
        );
        wakes.AddRange(_fight.Alive.Where(ship => ship.RetreatAt > 0).Select(ship => ship.RetreatAt));
        wakes.AddRange(_fight.Shells.Select(shell => Foresee(shell, from)));
        if (_referee.ArrivalAfter(from) is { } arrival)
            wakes.Add(arrival);
        wakes.AddRange(_fight.Shells.Where(Seeks).Select(shell => shell.CreationTime + ScanDelay(shell)));
        if (_fight.Rays.Count > 0)
            wakes.Add(from + FightRules.Tick);
        wakes.AddRange(
            _fight
                .Ships.Where(ship => ship.Destroyed && ship.CanBeRespawned)
                .Select(ship => ship.DestroyedAt + Rules.Timing("waitingForRespawnTime") + FightRules.Tick)
        );
        long next = wakes.Min();
        return Math.Max(next, from + FightRules.Tick);
    }

    void Step(long tick)
    {
        if (!_fight.PortalsOpen)
            OpenStarbasePortals(tick);
        foreach (var shell in _fight.Shells)
            if (Seeks(shell) && tick >= shell.CreationTime + ScanDelay(shell))
                Home(shell, tick);
        _shellsOfTick.Clear();
        _shellsOfTick.AddRange(_fight.Shells);
        foreach (var shell in _shellsOfTick)
            StepShell(shell, tick);
        _rays.Step(tick);
        JoinReinforcements(tick);
        ShipsOfTick(ship => true);
        foreach (var ship in _shipsOfTick)
        {
            if (ship.Move is { } glide && tick >= glide.Start + glide.Duration)
                (ship.X, ship.Y, ship.Move) = (glide.X1, glide.Y1, null);
            if (ship.Effects.Count > 0)
                ship.Effects.RemoveAll(effect => effect.EndTime <= tick);
            if (ship.RetreatAt > 0 && tick >= ship.RetreatAt)
            {
                ship.Gone = true;
                _fight.Layout++;
            }
            else if (ship.IsHuman && !ship.Autopilot && tick - ship.LastActionAt > Rules.Timing("aiTimeout"))
            {
                ship.Autopilot = true;
                ship.AutoShooting = false;
                ship.NextThoughtAt = tick;
                _emit(30, tick, new JsonObject { ["shipId"] = (long)ship.Id });
            }
        }
        ShipsOfTick(ship => IsComputerDriven(ship) && ship.NextThoughtAt <= tick);
        foreach (var ship in _shipsOfTick)
            _pilot.Think(ship, tick);
        _referee.CheckEnd(tick);
    }

    /// <summary>Gathers the ships in the fight that the test picks, as they stand now, to be gone through after.</summary>
    void ShipsOfTick(Func<Warship, bool> picks)
    {
        _shipsOfTick.Clear();
        foreach (var ship in _fight.Ships)
            if (!ship.Destroyed && !ship.Gone && picks(ship))
                _shipsOfTick.Add(ship);
    }

    /// <summary>
    /// As the fight starts, each starbase opens its portal about itself, a construction of the fight's own numbering;
    /// a capture is fought without it.
    /// </summary>
    void OpenStarbasePortals(long tick)
    {
        _fight.PortalsOpen = true;
        if (_fight.Type == ArenaRecords.Capture)
            return;
        foreach (var starbase in _fight.Alive.Where(ship => ship.IsStarbase))
        {
            starbase.PortalId = ++_fight.LastConstructionId;
            _emit(23, tick, Portal(Rules, starbase));
        }
    }

    /// <summary>The portal of a starbase as its opening event describes it.</summary>
    public static JsonObject Portal(FightRules rules, Warship starbase) =>
        new()
        {
            ["shellId"] = 0,
            ["constructionsCreated"] = new JsonArray(
                new JsonObject
                {
                    ["constructionId"] = starbase.PortalId,
                    ["pos"] = FightRecords.Point(new(starbase.X, starbase.Y)),
                    ["size"] = (int)rules.Starbase["portalRadius"]!,
                }
            ),
        };

    /// <summary>The kind's reinforcements jump in by themselves when their time comes, each out of a subspace channel.</summary>
    void JoinReinforcements(long tick)
    {
        var joins = Rules.Battle(_fight.Kind)["joins"]?.AsArray() ?? [];
        while (_fight.Joined < joins.Count && tick >= _fight.StartsAt + (long)joins[_fight.Joined]!["after"]!)
        {
            var join = joins[_fight.Joined++]!;
            var ship = FightMaking.Reinforcement(Rules, _fight, (string)join["bot"]!, (string)join["team"]!);
            (ship.EnergyAt, ship.LastActionAt) = (tick, tick);
            ship.NextThoughtAt = tick + _dice.Between(1500, 3000);
            _fight.Layout++;
            _emit(
                22,
                tick,
                new JsonObject
                {
                    ["weapons"] = new JsonArray([.. ship.Devices.Select(FightRecords.Device)]),
                    ["ship"] = FightRecords.Ship(ship, tick),
                    ["initiatorShipId"] = -1,
                }
            );
        }
    }

    internal bool IsComputerDriven(Warship ship) =>
        ship.IsHuman ? ship.Autopilot || ship.AutoShooting : !_fight.BotsFrozen;

    /// <summary>
    /// When a shell ends if nothing changes: stepping its path on the ticks ahead, as the fight will. The answer stands
    /// until a ship starts or ends a move, falls, returns or leaves.
    /// </summary>
    long Foresee(Round shell, long from)
    {
        if (shell.ForeseenIn == _fight.Layout && shell.ForeseenEnd > from)
            return shell.ForeseenEnd;
        long tick = from + FightRules.Tick;
        while (!Fate(shell, tick).Ends)
            tick += FightRules.Tick;
        (shell.ForeseenEnd, shell.ForeseenIn) = (tick, _fight.Layout);
        return tick;
    }

    void StepShell(Round shell, long tick)
    {
        var (ends, point, ship, rock, wall) = Fate(shell, tick);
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
            _emit(
                2,
                tick,
                new JsonObject
                {
                    ["shellId"] = shell.Id,
                    ["explode"] = false,
                    ["epicenter"] = FightRecords.Point(point),
                }
            );
            Teleport(shooter, shell.ShellType, point, tick);
            return;
        }
        if (kind == ShotKind.Drone && InField(point) && shooter is { Destroyed: false })
        {
            _emit(
                2,
                tick,
                new JsonObject
                {
                    ["shellId"] = shell.Id,
                    ["explode"] = false,
                    ["epicenter"] = FightRecords.Point(point),
                }
            );
            LetOut(shooter, shell.ShellType, point, tick);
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
                    Strike(ship, shooter, ShellKinds.Of(shell.ShellType)!, point, tick);
                break;
        }
        if (ship is null && rock is { AsteroidType: RockKinds.Surprise } && shooter is not null)
            OpenSurprise(rock, shooter, tick);
        if (wall is not null && _fight.Walls.Contains(wall))
            Batter(wall, shell.ShellType, tick);
        else if (wall is not null)
            _emit(21, tick, new JsonObject { ["position"] = FightRecords.WholePoint(point) });
    }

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

    /// <summary>A drone joins its launcher's side where the shell's flight ended, and thinks for itself from then on.</summary>
    void LetOut(Warship launcher, int shellType, Vector2 point, long tick)
    {
        var drone = FightMaking.Drone(Rules, _fight, launcher, shellType, point);
        (drone.EnergyAt, drone.LastActionAt, drone.NextThoughtAt) = (tick, tick, tick + _dice.Between(1000, 2000));
        _fight.Layout++;
        _emit(
            22,
            tick,
            new JsonObject
            {
                ["weapons"] = new JsonArray([.. drone.Devices.Select(FightRecords.Device)]),
                ["ship"] = FightRecords.Ship(drone, tick),
                ["initiatorShipId"] = launcher.Id,
            }
        );
    }

    /// <summary>A portal opens where the shell ended, for its lucky time, and the shooter goes through it at once.</summary>
    void Teleport(Warship ship, int shellType, Vector2 point, long tick)
    {
        var to = new Vector2(
            Math.Clamp(point.X, ship.Radius, Rules.Width - ship.Radius),
            Math.Clamp(point.Y, ship.Radius, Rules.Height - ship.Radius)
        );
        long open = (long?)Rules.Weapon(shellType)?["luckyTime"] ?? 2000;
        _emit(24, tick, new JsonObject { ["pos"] = FightRecords.Point(to), ["endTime"] = tick + open });
        (ship.X, ship.Y, ship.Move) = (to.X, to.Y, null);
        _fight.Layout++;
        _emit(25, tick, new JsonObject { ["position"] = FightRecords.Point(to), ["shipId"] = ship.Id });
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

    /// <summary>
    /// The flying field of the other side that a shell meets, as a wall where the field stands at the tick: it flies
    /// across its flight, as wide as its drawing.
    /// </summary>
    Wall? FieldMet(Round shell, Vector2 point, long tick)
    {
        var side = _fight.Ship(shell.OwnerId)?.Team;
        foreach (var field in _fight.Shells)
        {
            if (ShellKinds.Of(field.ShellType)?.Shot != ShotKind.Field || _fight.Ship(field.OwnerId)?.Team == side)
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

    bool InField(Vector2 point) => point.X >= 0 && point.X <= Rules.Width && point.Y >= 0;

    int ZoneRadius(int shellType) =>
        (int?)Rules.Weapon(shellType)?["explodeRadius"] ?? (int?)Rules.Weapon(shellType)?["radius"] ?? 0;

    IEnumerable<Warship> ShipsWithin(Vector2 point, float radius, long tick) =>
        _fight
            .Alive.Where(target => Vector2.Distance(PositionOf(target, tick), point) <= radius + target.Radius)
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
                PutEffect(target, shooter, effect, end, tick);
        }
    }

    /// <summary>The hedgehog's spikes go evenly all around; the dragon's rockets fan out at the nearest enemy.</summary>
    IEnumerable<int> SpikeAngles(Warship ship, ShellKind kind, int count, Vector2 from, long tick)
    {
        if (kind.Fan is not { } fan)
            return Enumerable.Range(0, count).Select(spike => spike * 360 / count);
        var enemy = _fight
            .Alive.Where(other => other.Team != ship.Team)
            .MinBy(other => Vector2.Distance(PositionOf(other, tick), from));
        var toward = enemy is null ? Vector2.UnitX : PositionOf(enemy, tick) - from;
        int aim = (int)MathF.Round(MathF.Atan2(toward.Y, toward.X) * 180 / MathF.PI);
        return Enumerable.Range(0, count).Select(rocket => aim + (rocket * 2 - (count - 1)) * fan / 2);
    }

    /// <summary>
    /// An explosion that strikes every ship within its radius but the shooter's own; a nuke shows its wave, and a
    /// centre nuke goes off around the shooter himself.
    /// </summary>
    void Blast(int shellType, Warship? shooter, Vector2 point, long tick)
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
                Hit(target, shooter, shellType, point, tick);
        }
    }

    /// <summary>Mends the hull of the ship that a healing shell strikes by its heal points or its range, up to its whole.</summary>
    void Heal(Warship target, int shellType, long tick)
    {
        var (least, most) = Rules.DamageOf(shellType);
        int points = (int?)Rules.Weapon(shellType)?["healPoints"] ?? _dice.Between(least, most);
        target.Hp = Math.Min(target.MaxHp, target.Hp + points);
        _emit(13, tick, new JsonObject { ["shipId"] = target.Id, ["hp"] = target.Hp });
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

    /// <summary>What becomes of a shell at a tick: it flies on, hits a ship or an asteroid, or leaves the field or its time.</summary>
    (bool Ends, Vector2 Point, Warship? Ship, Rock? Rock, Wall? Wall) Fate(Round shell, long tick)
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
                && Vector2.Distance(PositionOf(ship, tick), point) <= ship.Radius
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
        bool spent = elapsed >= Rules.Timing("shellLifetime") || (shell.TrajectoryType == 2 && elapsed >= shell.MaxT);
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
            ship.Team != side && Vector2.Distance(PositionOf(ship, tick), point) <= radius + ship.Radius
        );
        return (struck is not null || elapsed >= Rules.Timing("mineLifetime"), point, struck, null, null);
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

    /// <summary>A mine laid where its ship stands, fired without aiming.</summary>
    void LayMine(Warship ship, ShipDevice device, Vector2 from, long tick)
    {
        var mine = NewShell(ship, device, tick);
        (mine.TrajectoryType, mine.X0, mine.Y0) = (3, MathF.Round(from.X), MathF.Round(from.Y));
        _fight.Shells.Add(mine);
        EmitShot(mine, device, -1, tick);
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

    long ScanDelay(Round shell) => (long?)Rules.Weapon(shell.ShellType)?["scanDelay"] ?? 0;

    static bool Seeks(Round shell) => !shell.Turned && ShellKinds.Of(shell.ShellType)?.Seeks == true;

    /// <summary>
    /// A homing missile looks once its scan delay is over: an enemy within its scan radius and ahead within its
    /// sector turns it toward that enemy for the rest of its flight.
    /// </summary>
    void Home(Round shell, long tick)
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
            .Select(ship => (Ship: ship, Offset: PositionOf(ship, tick) - point))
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

    /// <summary>A shot gives an invisible ship away: the effects that a shot ends, end.</summary>
    void Reveal(Warship ship, long tick)
    {
        foreach (var rule in ShipEffects.EndedByShots)
        {
            if (ship.Effects.RemoveAll(effect => effect.Type == rule.Type) > 0)
                _emit(31, tick, new JsonObject { ["shipId"] = (long)ship.Id, ["effectType"] = rule.Type });
        }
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

    /// <summary>
    /// The range of a shell's damage from a shooter: the weapon's range times his damage factor for it, each end
    /// rounded to the nearest whole point, as the windows show it.
    /// </summary>
    public (int Least, int Most) DamageOf(Warship? shooter, int shellType)
    {
        var (least, most) = Rules.DamageOf(shellType);
        float factor = shooter?.Devices.Find(device => device.Type == shellType)?.DamageFactor ?? 1;
        return factor == 1 ? (least, most) : ((int)MathF.Round(least * factor), (int)MathF.Round(most * factor));
    }

    /// <summary>
    /// Damages a ship by a shell: the shield takes it first, then the hull; the last point destroys it. The result's
    /// figures count what the ship lost, not the blow's roll beyond its last point, and a shooter is credited only
    /// with what his enemies lost: a shell that bursts on his own side costs it without earning him anything.
    /// </summary>
    public void Hit(Warship target, Warship? shooter, int shellType, Vector2 point, long tick)
    {
        var (least, most) = DamageOf(shooter, shellType);
        int damage = tick <= target.InvulnerableUntil ? 0 : _dice.Between(least, most);
        int before = target.Shield + target.Hp;
        int onShield = Math.Min(target.Shield, damage);
        target.Shield -= onShield;
        target.Hp = Math.Max(0, target.Hp - (damage - onShield));
        int lost = before - target.Shield - target.Hp;
        target.DamageTaken += lost;
        if (shooter is not null && shooter.Team != target.Team)
            shooter.Damage += lost;
        var record = new JsonObject
        {
            ["shipId"] = target.Id,
            ["hp"] = target.Hp,
            ["shield"] = target.Shield,
            ["epicenter"] = FightRecords.WholePoint(point),
            ["destroy"] = target.Hp == 0,
            ["damagerId"] = shooter?.Id ?? -1,
        };
        if (shooter is not null)
        {
            record["initiatorShipId"] = shooter.Id;
            record["shellType"] = shellType;
        }
        Report(target, shooter, record, tick);
    }

    /// <summary>Sends a hit; a hull at 0 destroys the ship, which a player's may come back from where the preset allows.</summary>
    void Report(Warship target, Warship? shooter, JsonObject record, long tick)
    {
        bool destroy = target.Hp == 0;
        if (destroy)
        {
            bool respawns =
                target.IsHuman && (_fight.Respawns || (bool?)Rules.Preset(_fight.Preset)?["respawn"] == true);
            record["canBeRespawned"] = respawns;
            Destroy(target, tick, respawns);
            if (shooter is not null)
                shooter.Frags++;
        }
        _emit(6, tick, record);
        if (destroy && target.CanBeRespawned)
            _emit(19, tick, new JsonObject { ["shipId"] = target.Id, ["minibotCurrent"] = target.Minibots });
    }

    void Destroy(Warship ship, long tick, bool respawns)
    {
        _fight.Layout++;
        var point = PositionOf(ship, tick);
        (ship.X, ship.Y, ship.Move) = (point.X, point.Y, null);
        ship.Destroyed = true;
        ship.DestroyedAt = tick;
        ship.CanBeRespawned = respawns;
        ship.Deaths++;
        ship.Effects.Clear();
    }

    /// <summary>Destroys a ship at once, as the developers' self-destruction does.</summary>
    public void SelfDestruct(Warship ship, long tick)
    {
        (ship.Hp, ship.Shield) = (0, 0);
        var record = new JsonObject
        {
            ["shipId"] = ship.Id,
            ["hp"] = 0,
            ["shield"] = 0,
            ["epicenter"] = FightRecords.WholePoint(PositionOf(ship, tick)),
            ["destroy"] = true,
            ["damagerId"] = -1,
        };
        Report(ship, null, record, tick);
        _referee.CheckEnd(tick);
    }

    /// <summary>Why a ship may not fire a slot now, or null when it may: the gates of the client, in its order.</summary>
    public string? Refusal(Warship ship, ShipDevice? device, int power, long tick)
    {
        if (device is null || ShellKinds.Of(device.Type) is not { } kind)
            return Sandbox.Refusal.InvalidParameter;
        if (ship.Destroyed || ship.Gone || ship.RetreatAt > 0)
            return "SHIP_CANT_SHOOT";
        if (power < 0 || power > 100 || (power == 0 && kind.IsDraggable))
            return Sandbox.Refusal.InvalidParameter;
        if (!SpecialConditionsAllow(ship, kind))
            return "WEAPON_IS_FORBIDDEN";
        if (kind.Shot == ShotKind.Drone && _fight.Alive.Count(drone => drone.LauncherId == ship.Id) >= ship.DroneLimit)
            return "WEAPON_IS_FORBIDDEN";
        if (device.CooldownEnd >= tick)
            return "WEAPON_IS_COOLING_DOWN";
        if (device.Quantity != -1 && device.Quantity < device.Bullets)
            return "NOT_ENOUGH_AMMO";
        if (
            tick > ship.UnlimitedEnergyUntil
            && EnergyOf(ship, tick, Rules.EnergyRestoreSpeed) < Rules.Energy(device.Type)
        )
            return "NOT_ENOUGH_ENERGY";
        return null;
    }

    bool SpecialConditionsAllow(Warship ship, ShellKind kind)
    {
        if (!ShipEffects.Let(ship.Effects, kind))
            return false;
        if (kind.Shot == ShotKind.Shield)
            return ship.Shield != ship.MaxShield;
        return !kind.WantsWhole || SelfDamageAllows(ship, kind.Type);
    }

    bool SelfDamageAllows(Warship ship, int type)
    {
        var weapon = Rules.Weapon(type);
        if ((float?)weapon?["shieldFactor"] is { } shieldFactor && shieldFactor > ship.Shield / (float)ship.MaxShield)
            return false;
        return (float?)weapon?["healthFactor"] is not { } healthFactor || healthFactor <= ship.Hp / (float)ship.MaxHp;
    }

    /// <summary>Fires a slot that the gates let through: pays for it and sends what the shot makes.</summary>
    public void Fire(Warship ship, ShipDevice device, int angle, int power, long tick)
    {
        var kind = ShellKinds.Of(device.Type)!;
        if (tick > ship.UnlimitedEnergyUntil)
            ship.Energy = EnergyOf(ship, tick, Rules.EnergyRestoreSpeed) - Rules.Energy(device.Type);
        else
            ship.Energy = EnergyOf(ship, tick, Rules.EnergyRestoreSpeed);
        ship.EnergyAt = tick;
        if (device.Quantity != -1)
            device.Quantity -= device.Bullets;
        device.CooldownEnd = tick + Rules.Cooldown(device.Type);
        ship.Spent[device.Type] = ship.Spent.GetValueOrDefault(device.Type) + device.Bullets;
        ship.Shots[device.Type] = ship.Shots.GetValueOrDefault(device.Type) + 1;
        var from = PositionOf(ship, tick);
        if (kind.Shot is not (ShotKind.Move or ShotKind.Shield or ShotKind.SelfEffect))
            Reveal(ship, tick);
        switch (kind.Shot)
        {
            case ShotKind.Mine:
                LayMine(ship, device, from, tick);
                break;
            case ShotKind.Move:
                StartMove(ship, device, angle, power, from, tick);
                break;
            case ShotKind.Shield:
                ship.Shield = ship.MaxShield;
                _emit(8, tick, new JsonObject { ["shipId"] = ship.Id, ["deviceId"] = device.Id });
                break;
            case ShotKind.SelfEffect:
                StartEffect(ship, kind, tick);
                break;
            case ShotKind.Laser:
                FireLaser(ship, device, angle, from, tick);
                break;
            case ShotKind.Spikes:
                int count = Math.Max(1, (int?)Rules.Weapon(device.Type)?["maxCount"] ?? 1);
                foreach (int spread in SpikeAngles(ship, kind, count, from, tick))
                    Launch(ship, device, kind, spread, power, from, tick);
                break;
            case ShotKind.Ray:
                _rays.Fire(ship, device, angle, from, tick);
                break;
            case ShotKind.Blast when !kind.IsDraggable:
                Blast(device.Type, ship, from, tick);
                break;
            default:
                Launch(ship, device, kind, angle, power, from, tick);
                break;
        }
    }

    void StartMove(Warship ship, ShipDevice device, int angle, int power, Vector2 from, long tick)
    {
        float velocity = Rules.Velocity(device.Type);
        float length = FlightPaths.MoveLength(Rules.PowerMultiply(device.Type), velocity, power);
        var to = from + FlightPaths.Along(length, angle);
        to = new(
            Math.Clamp(to.X, ship.Radius, Rules.Width - ship.Radius),
            Math.Clamp(to.Y, ship.Radius, Rules.Height - ship.Radius)
        );
        long duration = Math.Max(1, (long)(Vector2.Distance(from, to) / velocity));
        ship.Move = new Glide(from.X, from.Y, to.X, to.Y, tick, duration);
        _fight.Layout++;
        (ship.X, ship.Y) = (to.X, to.Y);
        _emit(
            7,
            tick,
            new JsonObject
            {
                ["shipId"] = ship.Id,
                ["angle"] = angle,
                ["deviceId"] = device.Id,
                ["trajectory"] = FightRecords.Straight(from, to, duration),
                ["isMain"] = true,
            }
        );
    }

    void StartEffect(Warship ship, ShellKind kind, long tick)
    {
        long end = tick + Rules.EffectDuration(kind.Type);
        var record = new JsonObject
        {
            ["shipId"] = (long)ship.Id,
            ["endTime"] = end,
            ["initiatorShipId"] = ship.Id,
        };
        switch (kind.Status)
        {
            case OwnStatus.UnlimitedEnergy:
                ship.UnlimitedEnergyUntil = end;
                record["effectType"] = kind.Effect;
                _emit(27, tick, record);
                break;
            case OwnStatus.Invulnerable:
                ship.InvulnerableUntil = end;
                record["effectType"] = kind.Effect;
                _emit(26, tick, record);
                break;
            case OwnStatus.Dispel:
                ship.Effects.RemoveAll(effect => ShipEffects.Of(effect.Type)?.Dispelled == true);
                ship.Effects.Add(new ShipEffect(kind.Effect, end));
                _emit(
                    29,
                    tick,
                    new JsonObject
                    {
                        ["initiatorShipId"] = (long)ship.Id,
                        ["shipId"] = (long)ship.Id,
                        ["endTime"] = end,
                    }
                );
                break;
            default:
                ship.Effects.Add(new ShipEffect(kind.Effect, end));
                record["effectType"] = kind.Effect;
                _emit(14, tick, record);
                break;
        }
    }

    Round NewShell(Warship ship, ShipDevice device, long tick) =>
        new()
        {
            Id = ++_fight.LastShellId,
            OwnerId = ship.Id,
            ShellType = device.Type,
            CreationTime = tick,
            DeviceId = device.Id,
        };

    void Launch(Warship ship, ShipDevice device, ShellKind kind, int angle, int power, Vector2 from, long tick)
    {
        var shell = NewShell(ship, device, tick);
        (shell.X0, shell.Y0) = (from.X, from.Y);
        if (kind.Aiming == Aiming.Ballistic)
        {
            var speed = FlightPaths.LaunchSpeed(Rules.PowerMultiply(device.Type), power, angle);
            (shell.Dx, shell.Dy, shell.Gx, shell.Gy) = (speed.X, speed.Y, Rules.Gravity.X, Rules.Gravity.Y);
        }
        else
        {
            shell.TrajectoryType = 2;
            float velocity = Rules.Velocity(device.Type);
            // A drone is let out, and a portal opens, some way off in the direction sent; a field flies for its effect time.
            float length = kind.Shot switch
            {
                ShotKind.Drone => DroneReach,
                ShotKind.Portal => PortalReach,
                ShotKind.Field => velocity * Rules.EffectDuration(device.Type),
                _ => velocity * Rules.Timing("shellLifetime") / 4,
            };
            var to = from + FlightPaths.Along(length, angle);
            (shell.Dx, shell.Dy, shell.MaxT) = (to.X, to.Y, (long)(length / velocity));
        }
        _fight.Shells.Add(shell);
        // A flying field changes where the other shells end.
        if (kind.Shot == ShotKind.Field)
            _fight.Layout++;
        EmitShot(shell, device, angle, tick);
    }

    void EmitShot(Round shell, ShipDevice device, int angle, long tick) =>
        _emit(
            0,
            tick,
            new JsonObject
            {
                ["shell"] = FightRecords.ShellOfShot(shell),
                ["deviceId"] = device.Id,
                ["angle"] = angle,
            }
        );

    /// <summary>A momentary laser: its straight path is sent, and the nearest ship that it crosses is hit at once.</summary>
    void FireLaser(Warship ship, ShipDevice device, int angle, Vector2 from, long tick)
    {
        float length = Rules.Timing("laserLength");
        var to = from + FlightPaths.Along(length, angle);
        var shell = NewShell(ship, device, tick);
        (shell.TrajectoryType, shell.X0, shell.Y0, shell.Dx, shell.Dy, shell.MaxT) = (
            2,
            from.X,
            from.Y,
            to.X,
            to.Y,
            Rules.Timing("laserTime")
        );
        EmitShot(shell, device, angle, tick);
        var direction = Vector2.Normalize(to - from);
        var struck = _fight
            .Alive.Where(other => other.Id != ship.Id)
            .Select(other =>
            {
                var centre = PositionOf(other, tick) - from;
                float along = Math.Clamp(Vector2.Dot(centre, direction), 0, length);
                return (Ship: other, Along: along, Miss: Vector2.Distance(centre, direction * along));
            })
            .Where(candidate => candidate.Miss <= candidate.Ship.Radius)
            .OrderBy(candidate => candidate.Along)
            .FirstOrDefault();
        if (struck.Ship is not null)
            Strike(struck.Ship, ship, ShellKinds.Of(device.Type)!, from + direction * struck.Along, tick);
    }

    /// <summary>
    /// What a shell's hit does to the ship it strikes: a mending shell mends it, any other damages it and then holds
    /// it, if it still stands, under the shell's effect for the weapon's effect time.
    /// </summary>
    void Strike(Warship target, Warship? shooter, ShellKind kind, Vector2 point, long tick)
    {
        if (kind.Mends)
        {
            Heal(target, kind.Type, tick);
            return;
        }
        Hit(target, shooter, kind.Type, point, tick);
        if (kind.Inflicts is { } effect && !target.Destroyed)
            PutEffect(target, shooter, effect, tick + Rules.EffectDuration(kind.Type), tick);
    }

    /// <summary>An effect of another ship's shell on a ship, until its end.</summary>
    void PutEffect(Warship target, Warship? shooter, int effect, long end, long tick)
    {
        target.Effects.Add(new ShipEffect(effect, end));
        _emit(
            14,
            tick,
            new JsonObject
            {
                ["shipId"] = (long)target.Id,
                ["endTime"] = end,
                ["effectType"] = effect,
                ["initiatorShipId"] = shooter?.Id ?? -1,
            }
        );
    }

    /// <summary>Takes a ship out of the fight by retreat: the retreat's effect now, and gone without a destroy event at its end.</summary>
    public void StartRetreat(Warship ship, long duration, long tick)
    {
        ship.RetreatAt = tick + duration;
        ship.Effects.Add(new ShipEffect(ShipEffects.Retreat, ship.RetreatAt));
        _emit(
            14,
            tick,
            new JsonObject
            {
                ["shipId"] = (long)ship.Id,
                ["endTime"] = ship.RetreatAt,
                ["effectType"] = ShipEffects.Retreat,
                ["initiatorShipId"] = ship.Id,
            }
        );
    }

    /// <summary>Brings a destroyed ship back at its team's first place with a full hull.</summary>
    public void Respawn(Warship ship, Vector2 at, long tick)
    {
        ship.Destroyed = false;
        ship.CanBeRespawned = false;
        _fight.Layout++;
        (ship.X, ship.Y, ship.Move) = (at.X, at.Y, null);
        (ship.Hp, ship.Shield) = (ship.MaxHp, ship.MaxShield);
        (ship.Energy, ship.EnergyAt) = (ship.MaxEnergy, tick);
        // Coming back is the player's own doing: the time he lay dead doesn't count as time idle at the controls.
        ship.LastActionAt = tick;
        _emit(
            15,
            tick,
            new JsonObject
            {
                ["shipId"] = ship.Id,
                ["position"] = FightRecords.Point(at),
                ["hp"] = ship.Hp,
            }
        );
    }

    /// <summary>Keeps the dice where this run left them; a run that only fires a shot calls it itself.</summary>
    public void Keep() => _fight.Dice = _dice.State;
}
