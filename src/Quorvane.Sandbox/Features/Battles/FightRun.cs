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

    /// <summary>
    /// Whether every tick is stepped, as a fight was first stepped, rather than only the ticks on which something can
    /// happen: the two make the same fight, which is how the skipping is checked.
    /// </summary>
    internal bool EveryTick { get; init; }

    /// <summary>
    /// Steps the fight up to the moment, then keeps the dice where they stopped. A tick on which nothing can happen
    /// changes nothing, so only the ticks on which something may happen are stepped: the first tick at or after each
    /// next change.
    /// </summary>
    public void RunTo(long until)
    {
        if (_fight.Stage != FightStage.Awake || _fight.Ended)
            return;
        if (_fight.Reached < _fight.StartsAt)
            _fight.Reached = Math.Min(until, _fight.StartsAt);
        while (!_fight.Ended && _fight.Reached + FightRules.Tick <= until)
        {
            long from = _fight.Reached;
            long tick = EveryTick ? from + FightRules.Tick : OnTick(from, NextChange(from, until, quietToo: true));
            if (tick > until)
            {
                _fight.Reached = from + (until - from) / FightRules.Tick * FightRules.Tick;
                break;
            }
            Step(tick);
            _fight.Reached = tick;
        }
        _fight.Dice = _dice.State;
    }

    /// <summary>The first tick of the fight at or after a moment past the tick reached; one past any beyond reach.</summary>
    static long OnTick(long reached, long at) =>
        at >= long.MaxValue - FightRules.Tick
            ? long.MaxValue
            : reached + (at - reached + FightRules.Tick - 1) / FightRules.Tick * FightRules.Tick;

    /// <summary>The next moment at which something will happen of itself, for the fight's clock to wake up at.</summary>
    public long? NextWake()
    {
        if (_fight.Ended || _fight.Stage != FightStage.Awake)
            return _fight.Ended ? _fight.Reached : null;
        return NextChange(Math.Max(_fight.Reached, _fight.StartsAt), long.MaxValue, quietToo: false);
    }

    /// <summary>
    /// The first moment after a tick, a tick on at least, at which stepping can change the fight: where something
    /// happens that is told, and, with <paramref name="quietToo"/>, where a glide or an effect ends untold. Shells are
    /// followed no further than the horizon or the earliest change found before them; a moment past the horizon says
    /// that nothing changes until then.
    /// </summary>
    long NextChange(long from, long horizon, bool quietToo)
    {
        long soonest = from + FightRules.Tick;
        // The portals open, rays sweep and the referee looks on every tick that they may.
        if (!_fight.PortalsOpen || _fight.Rays.Count > 0 || _referee.Ends(soonest, out _))
            return soonest;
        long next = _fight.EndTime;
        if (_arrivals.NextJoin() is { } join)
            next = Math.Min(next, join);
        long aiTimeout = Rules.Timing("aiTimeout");
        long respawnWait = Rules.Timing("waitingForRespawnTime");
        foreach (var ship in _fight.Ships)
        {
            if (ship.Destroyed)
            {
                // While a destroyed ship may still come back its team stands, until the first moment past its wait.
                if (ship.CanBeRespawned && from - ship.DestroyedAt <= respawnWait)
                    next = Math.Min(next, ship.DestroyedAt + respawnWait + 1);
                continue;
            }
            if (ship.Gone)
                continue;
            if (IsComputerDriven(ship))
                next = Math.Min(next, ship.NextThoughtAt);
            if (ship.IsHuman && !ship.Autopilot)
                next = Math.Min(next, ship.LastActionAt + aiTimeout + 1);
            if (ship.RetreatAt > 0)
                next = Math.Min(next, ship.RetreatAt);
            if (!quietToo)
                continue;
            if (ship.Move is { } glide)
                next = Math.Min(next, glide.Start + glide.Duration);
            foreach (var effect in ship.Effects)
                next = Math.Min(next, effect.EndTime);
        }
        foreach (var shell in _fight.Shells)
            if (ShellFlight.Seeks(shell))
                next = Math.Min(next, shell.CreationTime + Flight.ScanDelay(shell));
        if (_referee.ArrivalAfter(from) is { } arrival)
            next = Math.Min(next, arrival);
        foreach (var shell in _fight.Shells)
            next = Math.Min(next, Flight.Foresee(shell, from, Math.Min(next, horizon)));
        return Math.Max(next, soonest);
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
