namespace Quorvane.Sandbox;

/// <summary>
/// Steps a fight on its fixed tick and keeps the order of things in each: homing shells look, shells fly and end, death
/// rays sweep, reinforcements join, ships end their moves and retreats, idle players are handed to the autopilot,
/// computer-driven ships think and fire, and the referee looks for the end. Shots of players and of the computer go
/// through the same gates. Every event is handed on at the tick it happens, stamped with that tick.
/// </summary>
public sealed class FightRun
{
    readonly Fight _fight;
    readonly Action<int, long, JsonObject> _emit;
    readonly FightDice _dice;
    readonly FightPilot _pilot;
    readonly FightReferee _referee;
    readonly DeathRays _rays;
    readonly ShellImpacts _impacts;
    readonly FightArrivals _arrivals;

    /// <summary>The shells and ships as a tick found them, kept from tick to tick so that stepping makes no lists.</summary>
    readonly List<Round> _shellsOfTick = [];
    readonly List<Warship> _shipsOfTick = [];

    public FightRun(FightRules rules, Fight fight, Action<int, long, JsonObject> emit)
    {
        Rules = rules;
        _fight = fight;
        _emit = emit;
        _dice = new FightDice(fight.Dice);
        Flight = new ShellFlight(rules, fight, emit);
        Effects = new FightEffects(rules, emit);
        Hits = new FightHits(this, fight, emit, _dice);
        Motion = new ShipMotion(rules, fight, emit);
        _arrivals = new FightArrivals(rules, fight, emit, _dice);
        _impacts = new ShellImpacts(rules, fight, emit, _dice, Flight, Hits, Effects, Motion, _arrivals);
        _pilot = new FightPilot(this, fight, _dice);
        _referee = new FightReferee(rules, fight, emit);
        _rays = new DeathRays(this, fight, emit);
        Shots = new FightShots(this, fight, emit, _impacts, _rays);
        Gates = new ShotGates(rules, fight);
    }

    public FightRules Rules { get; }

    /// <summary>Why a ship may not fire a slot now.</summary>
    internal ShotGates Gates { get; }

    /// <summary>A slot fired once its gates let it through.</summary>
    internal FightShots Shots { get; }

    /// <summary>What a shell's hit does to the ship it strikes.</summary>
    internal FightHits Hits { get; }

    /// <summary>The effects that ships come under, the retreat among them.</summary>
    internal FightEffects Effects { get; }

    /// <summary>Where ships are, and how they move and come back.</summary>
    internal ShipMotion Motion { get; }

    /// <summary>Where shells and asteroids are and what they meet.</summary>
    internal ShellFlight Flight { get; }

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
        wakes.AddRange(_fight.Shells.Select(shell => Flight.Foresee(shell, from)));
        if (_referee.ArrivalAfter(from) is { } arrival)
            wakes.Add(arrival);
        wakes.AddRange(
            _fight.Shells.Where(ShellFlight.Seeks).Select(shell => shell.CreationTime + Flight.ScanDelay(shell))
        );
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
            _arrivals.OpenStarbasePortals(tick);
        foreach (var shell in _fight.Shells)
            if (ShellFlight.Seeks(shell) && tick >= shell.CreationTime + Flight.ScanDelay(shell))
                Flight.Home(shell, tick);
        _shellsOfTick.Clear();
        _shellsOfTick.AddRange(_fight.Shells);
        foreach (var shell in _shellsOfTick)
            _impacts.StepShell(shell, tick);
        _rays.Step(tick);
        _arrivals.JoinReinforcements(tick);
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

    internal bool IsComputerDriven(Warship ship) =>
        ship.IsHuman ? ship.Autopilot || ship.AutoShooting : !_fight.BotsFrozen;

    /// <summary>Destroys a ship at once, as the developers' self-destruction does.</summary>
    public void SelfDestruct(Warship ship, long tick)
    {
        Hits.SelfDestruct(ship, tick);
        _referee.CheckEnd(tick);
    }

    /// <summary>Keeps the dice where this run left them; a run that only fires a shot calls it itself.</summary>
    public void Keep() => _fight.Dice = _dice.State;
}
