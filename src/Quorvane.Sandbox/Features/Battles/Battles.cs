namespace Quorvane.Sandbox;

/// <summary>
/// The battle server: entering a general's fight or a demo fight, the fetches of its configuration and data, the
/// awakening, shots and the other requests of a fight, and its stepping on the sandbox's clock up to its result.
/// Every id in a request must be the sender's own and in that fight; the developers' commands want a staff role.
/// A fight of several real players is kept with the first one's account: the others' commands reach it there, and
/// each of its events goes to every one of them as it happens.
/// </summary>
public sealed class Battles : Feature
{
    const string NotInBattle = "NOT_IN_BATTLE";
    const string AlreadyDead = "ALREADY_DEAD_IN_BATTLE";

    /// <summary>
    /// The refusal of a shot, a leave or a switch in a fight that is over and gone, as the client awaits it in normal
    /// play: a finished battle is left, or its last shot sent, after its result.
    /// </summary>
    const string BattleNotFound = "BATTLE_NOT_FOUND";

    /// <summary>How long a fight is stepped in memory before it is saved with its account again.</summary>
    const long SavedAtLeastEvery = 5000;

    /// <summary>How long a fight waits for its other players once one of them is ready; then it wakes without them.</summary>
    const long WaitingForPlayers = 20000;

    readonly FightClock _clock;

    /// <summary>
    /// How much of an awake fight a slice of a long catch-up steps within its own stop whatever it costs; more is
    /// stepped there too while the fights stepped before it say that it takes at most <see cref="InPlaceAtMost"/>,
    /// within what is left of the slice's budget, and else ahead.
    /// </summary>
    const long SteppedInPlace = 10000;

    static readonly TimeSpan InPlaceAtMost = TimeSpan.FromMilliseconds(30);

    /// <summary>How many ships' ticks a stepping must pass for its time to tell what a ship's tick costs.</summary>
    const long TellingShipTicks = 2000;

    /// <summary>
    /// What a tick of one ship has cost the steppings of fights measured so far, of their own work (as
    /// <see cref="LockHolds.Since"/> counts it); unknown at first, when a long stretch is stepped ahead. It rises with a
    /// costlier stepping at once and falls halfway to a cheaper one. The world's gate guards it.
    /// </summary>
    double _shipTickCost = double.NaN;

    /// <summary>The fights as their last saved command left them, and stepped on since: the world's gate guards them.</summary>
    readonly Dictionary<string, HeldFight> _held = [];

    /// <summary>Copies of fights stepped between the slices of a long catch-up, by id: the world's gate guards them.</summary>
    readonly Dictionary<string, FightAhead> _ahead = [];

    /// <summary>
    /// The rules that the copies stepped outside the world's lock read: a book of their own, read from the world's
    /// folder as they ask for each document, since reading the world's book fills its caches and so may not meet a command that reads it under the
    /// lock. Its gate lets one stepping at a time read it.
    /// </summary>
    RuleBook? _rulesAhead;

    readonly Lock _rulesAheadGate = new();

    public Battles() => _clock = new FightClock(StepHeld);

    public override int Order => 20;

    public static List<Fight> Of(Turn turn) => turn.State<FightState>().Fights;

    /// <summary>A fight and the account that keeps it.</summary>
    sealed record Located(Turn Host, Fight Fight);

    /// <summary>The fight of this id in which the player has a ship, kept with his own account or another's.</summary>
    public static Fight? Find(Turn turn, string battleId) => Locate(turn, battleId)?.Fight;

    static Located? Locate(Turn turn, string? battleId)
    {
        var state = turn.State<FightState>();
        if (state.Fights.Find(fight => fight.Id == battleId) is { } own)
            return new Located(turn, own);
        return
            state.Elsewhere.Find(seat => seat.BattleId == battleId) is { } seat
            && turn.Transaction.OfId(seat.Host) is { } host
            && Of(host).Find(fight => fight.Id == battleId) is { } kept
            ? new Located(host, kept)
            : null;
    }

    /// <summary>Puts another real player's general into a fight kept with the host's account, on the given team.</summary>
    internal static void Seat(Turn player, Turn host, Fight fight, General general, string team)
    {
        FightMaking.Player(player, fight, general, team);
        player.State<FightState>().Elsewhere.Add(new FightSeat(fight.Id, host.Account.Id));
    }

    /// <summary>The accounts of the real players in a fight.</summary>
    static IEnumerable<Guid> Players(Fight fight) =>
        fight.Ships.Where(ship => ship.Owner is not null).Select(ship => ship.Owner!.Value).Distinct();

    /// <summary>Puts on autopilot the ships of the fight's players who have no link.</summary>
    static void PilotTheAbsent(World world, Fight fight)
    {
        var linked = world
            .Clients.Where(client => client.IsPlaying && client.Ticket is not null)
            .Select(client => client.Ticket!.AccountId)
            .ToHashSet();
        foreach (var ship in fight.Ships.Where(ship => ship.Owner is { } owner && !linked.Contains(owner)))
            ship.Autopilot = true;
    }

    const int DevelopedFightsEnded = 40;

    /// <summary>
    /// The developed account has a third general, who waits in a fight that never started, to be fought against bots
    /// of his own strength beside his base's starbase. He carries one of each special shell and fills the rest of his
    /// ship's hold with rockets, so that every effect can be fired there; the bots blind, hold, raise a defence field
    /// against a death ray and send fighters and bombers.
    /// </summary>
    public override void Develop(Turn turn)
    {
        // A seasoned player: his fights are no longer a newcomer's first ones.
        turn.State<FightState>().Ended = DevelopedFightsEnded;
        var fighter = Generals.Recruit(turn, "WARRIOR", "Tamsin Hale");
        int[] specials =
        [
            Shells.Nuke,
            Shells.Invisibility,
            Shells.Dispel,
            Shells.DeathLaser,
            Shells.BlackHole,
            Shells.Barrier,
            Shells.Crystal,
            Shells.CrazyDrone,
        ];
        fighter.Weapons =
        [
            new(0, Shells.Bazooka, Hangar.ShellLimit(turn, fighter) - specials.Length),
            .. specials.Select((shell, index) => new ShipWeapon(index + 1, shell, 1)),
        ];
        FightMaking.Make(turn, "CAPTAIN", fighter, starbase: FightStarbase.OfBase(turn, fighter.BaseId, "blue"));
    }

    public override long? NextChange(Turn turn) =>
        Of(turn)
            .Select(fight => fight.Stage == FightStage.Awake ? fight.EndTime : fight.AwakeBy)
            .Where(due => due is not null)
            .Min();

    /// <summary>
    /// Steps each awake fight up to now, and wakes one that has waited long enough for its other players; a player
    /// without a link fights on, on autopilot. A fight that was stepped ahead from just this state to just this
    /// instant takes that copy and tells its events.
    /// </summary>
    public override void CatchUp(Turn turn)
    {
        var fights = Of(turn);
        for (int index = 0; index < fights.Count; index++)
        {
            if (Held(fights[index]) is not { } held)
                continue;
            fights[index] = Copy(held.Fight);
            // What the fight did in memory is recorded with the change that keeps it.
            foreach (string line in held.Unrecorded)
                FightRecording.Chunk(turn, held.Fight.Id, line);
        }
        foreach (var fight in fights.Where(fight => fight.Stage == FightStage.Waiting && fight.AwakeBy <= turn.Now))
            AwakeForAll(turn, fight);
        for (int index = 0; index < fights.Count; index++)
        {
            var fight = fights[index];
            if (fight.Stage != FightStage.Awake || fight.Ended)
                continue;
            PilotTheAbsent(turn.Transaction.World, fight);
            if (SteppedAhead(fight, turn.Now) is { } ahead)
            {
                Tell(turn, fight, ahead.Events);
                fights[index] = ahead.Fight;
            }
            else
            {
                long from = Math.Max(fight.Reached, fight.StartsAt);
                int ships = fight.Alive.Count();
                var start = LockHolds.Begin();
                Run(turn, fight, run => run.RunTo(turn.Now));
                Learn(Math.Max(0, fight.Reached - from) / FightRules.Tick * ships, LockHolds.Since(start).Own);
            }
        }
    }

    /// <summary>How long a stretch of a fight that the slice steps in place may take: what is left of its budget.</summary>
    static TimeSpan InPlaceFor(Turn turn) =>
        turn.Transaction.Slice is { } slice && slice.Left < InPlaceAtMost ? slice.Left : InPlaceAtMost;

    /// <summary>How many ticks of its ships stepping the fight over the stretch takes, as it stands.</summary>
    internal static long ShipTicks(Fight fight, long stretch) =>
        Math.Max(0, stretch) / FightRules.Tick * fight.Alive.Count();

    /// <summary>Keeps what a ship's tick cost a stepping that ran long enough to tell.</summary>
    void Learn(long shipTicks, TimeSpan took)
    {
        if (shipTicks < TellingShipTicks)
            return;
        double cost = took.Ticks / (double)shipTicks;
        _shipTickCost = double.IsNaN(_shipTickCost) || cost > _shipTickCost ? cost : (_shipTickCost + cost) / 2;
    }

    /// <summary>The fight as it is held in memory, when that has been stepped on past the saved one.</summary>
    HeldFight? Held(Fight saved) =>
        _held.TryGetValue(saved.Id, out var held) && held.Fight.Reached > saved.Reached ? held : null;

    /// <summary>
    /// A slice of a long catch-up leaves an awake fight's long stretch to be stepped ahead, on a copy made as the
    /// catch-up will find the fight, between slices and outside the world's lock; the next slice comes to the same
    /// instant and takes the copy.
    /// </summary>
    internal override bool LeavesAhead(Turn turn, long until)
    {
        var world = turn.Transaction.World;
        bool leaves = false;
        foreach (var saved in Of(turn))
        {
            var fight = Held(saved)?.Fight ?? saved;
            if (fight.Stage != FightStage.Awake || fight.Ended)
                continue;
            long stretch = until - Math.Max(fight.Reached, fight.StartsAt);
            if (stretch <= SteppedInPlace || ShipTicks(fight, stretch) * _shipTickCost <= InPlaceFor(turn).Ticks)
                continue;
            if (_ahead.TryGetValue(fight.Id, out var ahead) && ahead.Until == until)
            {
                leaves |= !ahead.IsStepped;
                continue;
            }
            var copy = Copy(fight);
            PilotTheAbsent(world, copy);
            _ahead[fight.Id] = new FightAhead(copy, until);
            leaves = true;
        }
        if (leaves)
            turn.Transaction.WorkAhead = StepAhead(world, [.. _ahead.Values.Where(ahead => !ahead.IsStepped)]);
        return leaves;
    }

    /// <summary>
    /// The stepping of the copies left ahead, to be done outside the world's lock: nothing else reads a copy until it
    /// is stepped, and the copies read rules of their own.
    /// </summary>
    Action StepAhead(World world, List<FightAhead> due) =>
        () =>
        {
            try
            {
                lock (_rulesAheadGate)
                {
                    var rules = new FightRules(_rulesAhead ??= RuleBook.OnDemand(world.Rules.Folder));
                    foreach (var ahead in due)
                        ahead.Step(rules);
                }
            }
            catch (Exception error)
            {
                lock (world.Gate)
                    world.Log($"A fight couldn't be stepped ahead; the catch-up steps it itself: {error}");
            }
        };

    /// <summary>The copy of the fight stepped ahead to the instant, if it was made from just this state.</summary>
    FightAhead? SteppedAhead(Fight fight, long until)
    {
        // A stop before the instant, such as the one a slice ended at, passed again, leaves the copy for later.
        if (!_ahead.TryGetValue(fight.Id, out var ahead) || until < ahead.Until)
            return null;
        _ahead.Remove(fight.Id);
        if (ahead.IsWhole)
            Learn(ahead.ShipTicks, ahead.Took);
        return ahead.IsWhole && ahead.Until == until && ahead.IsFrom(fight) ? ahead : null;
    }

    /// <summary>Sends each player the result of each fight that has ended and lets their generals go home.</summary>
    public override void Settle(Turn turn)
    {
        foreach (var fight in Of(turn).Where(fight => fight.Ended).ToList())
        {
            var players = Players(fight)
                .Where(player => player != turn.Account.Id)
                .ToList()
                .Select(turn.Transaction.OfId)
                .OfType<Turn>()
                .Prepend(turn)
                .ToList();
            var results = players.Select(player => FightEnding.Close(player, fight)).ToList();
            Share(results);
            FightRecording.Finish(turn, fight.Id, results[0]);
            MissionBattleOutcomes.Conclude(
                turn,
                fight,
                results[0],
                [.. players.Zip(results).Skip(1).Select(pair => (pair.First.Account.Id, pair.Second))]
            );
            QuestBattles.Conclude(turn, fight);
            for (int index = 0; index < players.Count; index++)
                Conclude(players[index], fight, results[index]);
            Of(turn).Remove(fight);
            _ahead.Remove(fight.Id);
        }
        ArmClock(turn);
        Hold(turn);
    }

    /// <summary>
    /// Each player's result tells of his own generals; the others' results learn of them from it, so that every
    /// player sees the same table: the hull that each lost, too, which only his owner's closing counts, and the level
    /// that each reached, which the fight's ship still holds as it was before.
    /// </summary>
    static void Share(List<JsonObject> results)
    {
        static IEnumerable<JsonObject> Entries(JsonObject result) => result["data"]!.AsArray().OfType<JsonObject>();
        var generals = results
            .SelectMany(Entries)
            .Where(entry => entry["lordName"] is not null && (long)entry["lordId"]! >= 0)
            .DistinctBy(entry => (long)entry["lordId"]!)
            .ToDictionary(entry => (long)entry["lordId"]!);
        foreach (var entry in results.SelectMany(Entries).Where(entry => entry["lordName"] is null))
            if (generals.GetValueOrDefault((long)entry["lordId"]!) is { } own)
                foreach (
                    var (key, value) in own.Where(pair =>
                        !entry.ContainsKey(pair.Key) || pair.Key is "minibots" or "level"
                    )
                )
                    entry[key] = value?.DeepClone();
    }

    /// <summary>Counts an ended fight in a player's record and sends him his result.</summary>
    static void Conclude(Turn player, Fight fight, JsonObject result)
    {
        bool won = fight.Ships.Any(ship => ship.Owner == player.Account.Id && ship.Team == fight.Winner);
        Profiles.CountFight(
            player,
            fight.Type,
            won,
            fight.Ships.Any(ship => ship.Owner == player.Account.Id && ship.Team == fight.HoldingTeam)
        );
        QuestGoals.OnFight(player, ArenaRecords.NameOf(fight.Type), won);
        ReplayLists.Record(player, fight);
        player.State<FightState>().Elsewhere.RemoveAll(seat => seat.BattleId == fight.Id);
        player.Push(Cmd.FinishBattle, result);
    }

    /// <summary>Once the command is saved, keeps its fights in memory to be stepped there until the next save.</summary>
    void Hold(Turn turn)
    {
        var fights = Of(turn);
        var owner = turn.Account.Id;
        long now = turn.Now;
        turn.Transaction.AfterCommit(() =>
        {
            foreach (var id in _held.Where(pair => pair.Value.Owner == owner).Select(pair => pair.Key).ToList())
                _held.Remove(id);
            foreach (var fight in fights)
                _held[fight.Id] = new HeldFight(owner, fight, now);
        });
    }

    /// <summary>
    /// Steps an account's awake fights in memory and sends their events, which are recorded once the fight is saved
    /// again; false when the account must be opened instead: it holds none, one ended, or one has gone unsaved too long.
    /// </summary>
    bool StepHeld(World world, Guid owner)
    {
        var held = _held.Values.Where(held => held.Owner == owner).ToList();
        long now = world.Now;
        if (
            held.Count == 0
            || held.Any(one =>
                now - one.SavedAt > SavedAtLeastEvery
                || one.Fight.Stage == FightStage.Waiting && one.Fight.AwakeBy <= now
            )
        )
            return false;
        var rules = new FightRules(world.Rules);
        foreach (var one in held.Where(one => one.Fight.Stage == FightStage.Awake))
        {
            var fight = one.Fight;
            PilotTheAbsent(world, fight);
            var players = Players(fight).ToHashSet();
            var recorded = new JsonArray();
            var run = new FightRun(
                rules,
                fight,
                (type, time, keys) =>
                {
                    keys["type"] = type;
                    keys["time"] = time;
                    var push = Envelope.Push(Cmd.BattleEvent, now, new JsonObject { ["event"] = keys });
                    foreach (
                        var client in world.Clients.Where(client =>
                            client.IsPlaying && client.Ticket is { } ticket && players.Contains(ticket.AccountId)
                        )
                    )
                        client.Send(push);
                    recorded.Add(new JsonObject { ["event"] = keys.DeepClone() });
                }
            );
            run.RunTo(now);
            if (recorded.Count > 0)
                one.Unrecorded.Add(FightRecording.Line(recorded));
            if (fight.Ended)
                return false;
        }
        var next = held.Select(one => WakeOf(rules, one.Fight)).Where(wake => wake is not null).Min();
        long? due = next is { } wake ? Math.Min(wake, held.Min(one => one.SavedAt) + SavedAtLeastEvery + 1) : null;
        _clock.Arm(world, owner, due);
        return true;
    }

    static Fight Copy(Fight fight) =>
        JsonSerializer.Deserialize<Fight>(JsonSerializer.SerializeToUtf8Bytes(fight, Json.Saves), Json.Saves)!;

    [Handles(Cmd.EnterGeneralsBattle)]
    static void Enter(Turn turn, Request request) => Enter(turn, OwnGeneral(turn, request.Long("lordId")));

    /// <summary>Takes the player into the fight in which his general stands, or tells him why it can't.</summary>
    internal static void Enter(Turn turn, General general)
    {
        var fight = Find(turn, general.BattleId ?? "");
        var ship = fight?.ShipOfLord(general.Id) ?? fight?.Ships.Find(ship => ship.FlownFor == general.Id);
        if (fight is null || ship is null || ship.Gone || ship.Destroyed && !ship.CanBeRespawned)
        {
            string error = ship is { Destroyed: true } ? AlreadyDead : NotInBattle;
            turn.Push(Cmd.StartBattle, new JsonObject { ["success"] = false, ["error"] = error });
            return;
        }
        if (!ship.IsHuman)
            TakeOver(turn, fight);
        PushStart(turn, fight, general);
    }

    /// <summary>
    /// The player comes into the defence of his base that the battle server has been fighting for him: the ships of
    /// his generals there become his, to steer and to switch between, and fly on by themselves until he takes the helm.
    /// </summary>
    static void TakeOver(Turn turn, Fight fight)
    {
        var own = Generals.Of(turn).Select(general => (long)general.Id).ToHashSet();
        foreach (var ship in fight.Ships.Where(ship => !ship.IsHuman && own.Contains(ship.FlownFor)))
        {
            (ship.Owner, ship.LordId, ship.FlownFor) = (turn.Account.Id, ship.FlownFor, -1);
            (ship.Autopilot, ship.AutoShooting, ship.LastActionAt) = (true, false, turn.Now);
        }
    }

    /// <summary>Another training against the bots, offered when one ends; its ships come back as the first one's do.</summary>
    [Handles(Cmd.BattleDemo)]
    static void Demo(Turn turn)
    {
        var general = Generals.Of(turn).Find(general => general.BattleId is null && general.Training is null);
        Refusal.Unless(general is not null, "NO_FREE_GENERAL");
        Generals.RefuseWrecked(general);
        var fight = FightMaking.Make(turn, "DEMO", general);
        fight.Respawns = ArenaRecords.TrainingRespawns(turn);
        PushStart(turn, fight, general);
    }

    /// <summary>The push that takes the player into the fight, on the fight's balancer when it is another than his.</summary>
    internal static void PushStart(Turn turn, Fight fight, General general)
    {
        var start = new JsonObject
        {
            ["lordId"] = (long)general.Id,
            ["battleId"] = fight.Id,
            ["background"] = fight.Background,
        };
        var world = turn.Transaction.World;
        if (world.Balancers.Count > 1 && BalancerOf(fight.Id, world.Balancers) is var home && home != OwnBalancer(turn))
        {
            start["address"] = home;
            start["port"] = world.GamePort;
        }
        turn.Push(Cmd.StartBattle, start);
    }

    /// <summary>
    /// The balancer of the player's own link. A push may come out of another player's command, a robber's whose battle
    /// takes the robbed player in, and that command's link is the robber's.
    /// </summary>
    static string? OwnBalancer(Turn turn)
    {
        var transaction = turn.Transaction;
        if (transaction.Client is { } client && client.Ticket?.AccountId == turn.Account.Id)
            return client.Balancer;
        return transaction
            .World.Clients.Find(link => link.IsPlaying && link.Ticket?.AccountId == turn.Account.Id)
            ?.Balancer;
    }

    /// <summary>Where the members of a battle meet: the sum of its id's UTF-16 units picks a balancer in ordinal order.</summary>
    public static string BalancerOf(string battleId, IReadOnlyList<string> balancers)
    {
        var ordered = balancers.Order(StringComparer.Ordinal).ToList();
        return ordered[battleId.Sum(unit => unit) % ordered.Count];
    }

    [Handles(Cmd.GetBattleConfig)]
    static object Config(Turn turn, Request request)
    {
        OwnShip(turn, request);
        return FightRecords.Config(new FightRules(turn.Rules), turn.Now);
    }

    [Handles(Cmd.GetBattleData)]
    static object Data(Turn turn, Request request)
    {
        var ((_, fight), ship) = OwnShip(turn, request);
        var rules = new FightRules(turn.Rules);
        if (fight.Stage == FightStage.Waiting && fight.EndTime == 0)
            fight.EndTime = turn.Now + rules.Timing("preAwakeDelay") + rules.Timing("duration");
        return FightRecords.Data(rules, fight, ship.Id, turn.Now);
    }

    [Handles(Cmd.BattleSyncronize)]
    static object Synchronize(Turn turn, Request request)
    {
        FightOf(turn, request.Text("battleId"));
        return new JsonObject { ["serverBattleTime"] = turn.Now };
    }

    /// <summary>
    /// The player is ready. The fight wakes once all its players are, or some time after the first one was, and
    /// starts a countdown later; a player who comes into a fight awake hears of it at once.
    /// </summary>
    [Handles(Cmd.PlayerReadyToAwakeBattle)]
    void Ready(Turn turn, Request request)
    {
        var ((host, fight), ship) = OwnShip(turn, request);
        if (!fight.ReadyLords.Contains((int)ship.LordId))
            fight.ReadyLords.Add((int)ship.LordId);
        if (fight.Stage != FightStage.Waiting)
        {
            turn.Push(Cmd.BattleAwake, new JsonObject { ["battleId"] = fight.Id });
            ReopenPortals(turn, fight);
        }
        // Each player says he is ready for the general he came in with; his other generals' ships wait on him.
        else if (
            fight
                .Ships.Where(other => other.IsHuman)
                .GroupBy(human => human.Owner)
                .All(player => player.Any(human => fight.ReadyLords.Contains((int)human.LordId)))
        )
            AwakeForAll(host, fight);
        else
            fight.AwakeBy ??= turn.Now + WaitingForPlayers;
        ArmClock(host);
    }

    /// <summary>
    /// The battle data carries no portals, so a player who comes back into a fight under way hears again of those the
    /// starbases opened; the events are his alone and are not recorded a second time.
    /// </summary>
    static void ReopenPortals(Turn turn, Fight fight)
    {
        var rules = new FightRules(turn.Rules);
        foreach (var starbase in fight.Alive.Where(ship => ship.IsStarbase && ship.PortalId > 0))
        {
            var keys = FightArrivals.Portal(rules, starbase);
            (keys["type"], keys["time"]) = (23, turn.Now);
            turn.Push(Cmd.BattleEvent, new JsonObject { ["event"] = keys });
        }
    }

    /// <summary>Wakes a fight: its countdown starts now, and its ships begin to think once it is over.</summary>
    internal static void Awake(Turn turn, Fight fight)
    {
        var rules = new FightRules(turn.Rules);
        fight.Stage = FightStage.Awake;
        fight.AwakeBy = null;
        fight.AwokeAt = turn.Now;
        fight.StartsAt = turn.Now + rules.Timing("preAwakeDelay");
        if (fight.EndTime <= fight.StartsAt)
            fight.EndTime = fight.StartsAt + rules.Timing("duration");
        fight.Reached = fight.StartsAt;
        var dice = new FightDice(fight.Dice);
        foreach (var ship in fight.Ships)
        {
            (ship.LastActionAt, ship.EnergyAt) = (fight.StartsAt, fight.StartsAt);
            ship.NextThoughtAt = fight.StartsAt + dice.Between(1000, 3000);
        }
        fight.Dice = dice.State;
        FightRecording.Begin(
            turn,
            fight,
            FightRecords.Config(rules, turn.Now),
            FightRecords.Data(rules, fight, fight.Ships.First(ship => ship.IsHuman).Id, turn.Now)
        );
    }

    /// <summary>Wakes a fight that its players waited for and tells every one of them.</summary>
    static void AwakeForAll(Turn host, Fight fight)
    {
        Awake(host, fight);
        foreach (var player in Players(fight))
            host.Transaction.Push(player, Cmd.BattleAwake, new JsonObject { ["battleId"] = fight.Id });
    }

    [Handles(Cmd.Shoot)]
    void Shoot(Turn turn, Request request)
    {
        var ((host, fight), ship) = OwnShip(turn, request, BattleNotFound);
        Refusal.Unless(
            fight.Stage == FightStage.Awake && turn.Now >= fight.StartsAt && !fight.Ended,
            "BATTLE_IS_NOT_AWAKEN"
        );
        ship.LastActionAt = turn.Now;
        int slot = request.Int("slot");
        if (slot == -1)
            return;
        var device = ship.Devices.Find(device => device.SlotIndex == slot);
        string? refused = null;
        Run(
            host,
            fight,
            run =>
            {
                refused = run.Gates.Refusal(ship, device, request.Int("power"), turn.Now);
                if (refused is not null)
                    return;
                (ship.Autopilot, ship.AutoShooting) = (false, false);
                run.Shots.Fire(ship, device!, request.Int("angle"), request.Int("power"), turn.Now);
            }
        );
        // A shot refused for its reload or an empty hold is still the player's hand at the controls, as his game counts
        // it: the idle limit runs from it, and the autopilot, which his game switched off as he fired, stays off.
        if (refused is not null && ship.Autopilot)
            (ship.Autopilot, ship.AutoShooting) = (false, false);
        ArmClock(host);
        if (refused is not null)
            throw new Refusal(refused) { KeepsChange = true };
    }

    /// <summary>
    /// The player leaves the battle's view and his ships fly on by themselves. A client mostly leaves after the battle's
    /// result, when the fight is over and gone: leaving a fight of his that has ended is granted, with nothing to do.
    /// </summary>
    [Handles(Cmd.ExitFromBattle)]
    static void Exit(Turn turn, Request request)
    {
        string battleId = request.Text("battleId");
        if (Locate(turn, battleId) is null && HasEnded(turn, battleId))
            return;
        var (_, fight) = FightOf(turn, battleId, BattleNotFound);
        OwnGeneral(turn, request.Long("lordId"));
        foreach (var ship in fight.Ships.Where(ship => ship.Owner == turn.Account.Id))
            ship.Autopilot = true;
    }

    /// <summary>Whether the player fought the battle of this id and it has ended.</summary>
    static bool HasEnded(Turn turn, string battleId) =>
        battleId.Length > 0 && turn.State<ReplayListState>().Recent.Exists(entry => entry.BattleId == battleId);

    [Handles(Cmd.LeaveGeneralInBattle)]
    static void Leave(Turn turn)
    {
        var elsewhere = turn.State<FightState>().Elsewhere.Select(seat => Find(turn, seat.BattleId)).OfType<Fight>();
        foreach (
            var ship in Of(turn)
                .Concat(elsewhere)
                .SelectMany(fight => fight.Ships)
                .Where(ship => ship.Owner == turn.Account.Id)
        )
            ship.Autopilot = true;
    }

    [Handles(Cmd.ActivateAutopilot)]
    [Handles(Cmd.DeactivateAutopilot)]
    static void Autopilot(Turn turn, Request request)
    {
        var (_, fight) = FightOf(turn, request.Text("battleId"), BattleNotFound);
        var ship = fight.Ship(request.Long("shipId"));
        Refusal.Unless(ship is not null && ship.Owner == turn.Account.Id, Refusal.InvalidParameter);
        ship.Autopilot = request.Code == Cmd.ActivateAutopilot;
        if (ship.Autopilot)
        {
            ship.AutoShooting = false;
            ship.NextThoughtAt = turn.Now;
        }
        ship.LastActionAt = turn.Now;
    }

    [Handles(Cmd.EnableAutoShooting)]
    void AutoShooting(Turn turn, Request request)
    {
        var (host, fight) = FightOf(turn, request.Text("battleId"), BattleNotFound);
        foreach (var ship in fight.Ships.Where(ship => ship.Owner == turn.Account.Id))
        {
            ship.AutoShooting = request.Bool("enabled");
            if (ship.AutoShooting)
            {
                ship.Autopilot = false;
                ship.NextThoughtAt = turn.Now;
            }
            ship.LastActionAt = turn.Now;
        }
        ArmClock(host);
    }

    [Handles(Cmd.RespawnInBattle)]
    void Respawn(Turn turn, Request request)
    {
        var (host, fight) = FightOf(turn, request.Text("battleId"));
        var rules = new FightRules(turn.Rules);
        var ship = fight.Ships.Find(ship =>
            ship.Owner == turn.Account.Id
            && ship.Destroyed
            && ship.CanBeRespawned
            && turn.Now - ship.DestroyedAt <= rules.Timing("waitingForRespawnTime")
        );
        Refusal.Unless(ship is not null && !fight.Ended, "CANT_RESPAWN");
        Run(
            host,
            fight,
            run => run.Motion.Respawn(ship, FightMaking.Place(rules.Map(fight.MapIndex), ship.Team, 0), turn.Now)
        );
        ArmClock(host);
    }

    [Handles(Cmd.RetreatFromBattle)]
    void Retreat(Turn turn, Request request)
    {
        var general = OwnGeneral(turn, request.Long("lordId"));
        var located = Locate(turn, general.BattleId);
        var fight = located?.Fight;
        var ship = fight?.ShipOfLord(general.Id);
        Refusal.Unless(
            fight is { Stage: FightStage.Awake, Ended: false }
                && ship is { Destroyed: false, Gone: false, RetreatAt: 0 },
            NotInBattle
        );
        var rules = new FightRules(turn.Rules);
        var rule = rules.Retreat(fight.Type, fight.Ships.Count(other => other.IsHuman) > 1);
        Refusal.Unless(
            rule is not null
                && (bool)rule["enabled"]!
                && (bool?)rules.Preset(fight.Preset)?["cantRetreat"] != true
                && turn.Now - fight.StartsAt >= (long)rule["startTimeout"]!
                && ship.Hp <= (float)rule["maxHP"]! * ship.MaxHp,
            "RETREAT_NOT_ALLOWED"
        );
        Run(located!.Host, fight, run => run.Effects.StartRetreat(ship, (long)rule["duration"]!, turn.Now));
        ArmClock(located.Host);
    }

    [Handles(Cmd.FreezeBots, Access.GameMaster)]
    static void Freeze(Turn turn, Request request) =>
        FightOf(turn, request.Text("battleId")).Fight.BotsFrozen = request.Bool("state");

    [Handles(Cmd.SelfDestructionInBattle, Access.GameMaster)]
    void SelfDestruct(Turn turn, Request request)
    {
        var ((host, fight), ship) = OwnShip(turn, request);
        Refusal.Unless(fight.Stage == FightStage.Awake && !ship.Destroyed, NotInBattle);
        Run(host, fight, run => run.SelfDestruct(ship, turn.Now));
        ArmClock(host);
    }

    /// <summary>
    /// Runs a step of a fight and sends its events as they come to every one of its players, each in its own message,
    /// and records them. The turn is the account that keeps the fight.
    /// </summary>
    static void Run(Turn turn, Fight fight, Action<FightRun> step)
    {
        var (emit, recorded) = Teller(turn, fight);
        var run = new FightRun(new FightRules(turn.Rules), fight, emit);
        step(run);
        run.Keep();
        FightRecording.Chunk(turn, fight.Id, recorded);
    }

    /// <summary>Sends and records events of the fight that a copy of it told as it was stepped ahead.</summary>
    static void Tell(Turn turn, Fight fight, List<FightAhead.Told> events)
    {
        var (emit, recorded) = Teller(turn, fight);
        foreach (var told in events)
            emit(told.Type, told.Time, told.Keys);
        FightRecording.Chunk(turn, fight.Id, recorded);
    }

    /// <summary>What sends each event of a fight to every one of its players, and the events that it records.</summary>
    static (Action<int, long, JsonObject> Emit, JsonArray Recorded) Teller(Turn turn, Fight fight)
    {
        var players = Players(fight).ToList();
        var recorded = new JsonArray();
        return (
            (type, time, keys) =>
            {
                keys["type"] = type;
                keys["time"] = time;
                foreach (var player in players)
                    turn.Transaction.Push(player, Cmd.BattleEvent, new JsonObject { ["event"] = keys.DeepClone() });
                recorded.Add(new JsonObject { ["event"] = keys.DeepClone() });
            },
            recorded
        );
    }

    /// <summary>Sets the account's fight clock to the next instant at which one of its fights has something to do.</summary>
    void ArmClock(Turn turn)
    {
        var rules = new FightRules(turn.Rules);
        long? next = Of(turn).Select(fight => WakeOf(rules, fight)).Where(wake => wake is not null).Min();
        var world = turn.Transaction.World;
        var account = turn.Account.Id;
        turn.Transaction.AfterCommit(() => _clock.Arm(world, account, next));
    }

    /// <summary>When a fight has something to do of itself: a step, or waking without the players who have not come.</summary>
    static long? WakeOf(FightRules rules, Fight fight) =>
        fight.Stage == FightStage.Waiting ? fight.AwakeBy : new FightRun(rules, fight, (_, _, _) => { }).NextWake();

    /// <summary>A fight held in memory, the account that keeps it, when it was last saved, and its events since.</summary>
    sealed record HeldFight(Guid Owner, Fight Fight, long SavedAt)
    {
        public List<string> Unrecorded { get; } = [];
    }

    static General OwnGeneral(Turn turn, long lordId) =>
        Generals.Of(turn).Find(general => general.Id == lordId) ?? throw new Refusal(Refusal.InvalidParameter);

    static Located FightOf(Turn turn, string battleId, string missing = NotInBattle) =>
        Locate(turn, battleId) ?? throw new Refusal(missing);

    /// <summary>The fight of the request's "battleId" and the ship in it of its "lordId", both the sender's own.</summary>
    static (Located Fight, Warship Ship) OwnShip(Turn turn, Request request, string missing = NotInBattle)
    {
        var located = FightOf(turn, request.Text("battleId"), missing);
        var general = OwnGeneral(turn, request.Long("lordId"));
        var ship = located.Fight.ShipOfLord(general.Id);
        Refusal.Unless(ship is not null, NotInBattle);
        return (located, ship);
    }
}
