namespace Quorvane.Sandbox;

/// <summary>A player's relations, by account, so that they outlive a change of name.</summary>
public sealed class DiplomacyState
{
    public List<Guid> Allies { get; set; } = [];

    /// <summary>The players who have offered this one a union, and have had no answer yet.</summary>
    public List<Guid> OffersFrom { get; set; } = [];

    /// <summary>The players whom this one has offered a union, in the same wait.</summary>
    public List<Guid> OffersTo { get; set; } = [];

    /// <summary>When each of the sandbox's own players whom this one offered a union will answer it.</summary>
    public Dictionary<Guid, long> AnswersAt { get; set; } = [];

    /// <summary>Allies whose union is being dissolved, with the instant at which that was asked for.</summary>
    public Dictionary<Guid, long> Breaking { get; set; } = [];

    /// <summary>The players on whose bases this one has spies, with the access level that they have won.</summary>
    public Dictionary<Guid, int> Spied { get; set; } = [];
}

/// <summary>Unions between players, and what their spies may see.</summary>
public sealed class Diplomacy : Feature
{
    const string AllyName = "Lyra";
    internal const string RivalName = "Korvus";

    // The names new rivals go by in turn, so that two players' rivals are told apart; numbers come once all are taken.
    internal static readonly string[] RivalNames = [RivalName, "Maldrek", "Szarra", "Voidan", "Krell", "Ostrava"];
    const string SuitorName = "Vesna";
    const int Human = 0;
    const int UnionOffered = 20;
    const int UnionBroken = 21;

    public override int Order => 10;

    public static List<Turn> AlliesOf(Turn turn) => Players(turn, turn.State<DiplomacyState>().Allies);

    /// <summary>
    /// The player's allies, each brought up to date, of those for whom the test, asked of his id without opening him,
    /// holds: the others are not opened.
    /// </summary>
    public static List<Turn> AlliesOf(Turn turn, Func<Guid, bool> worthOpening) =>
        Players(turn, turn.State<DiplomacyState>().Allies, worthOpening);

    /// <summary>The first of the player's allies whom the sandbox plays, brought up to date; the real ones are not opened.</summary>
    public static Turn? SandboxAlly(Turn turn) =>
        AlliesOf(turn, id => PlayedBySandbox(turn.Transaction, id)).FirstOrDefault();

    public static void Unite(Turn first, Turn second)
    {
        first.State<DiplomacyState>().Allies.Add(second.Account.Id);
        second.State<DiplomacyState>().Allies.Add(first.Account.Id);
    }

    /// <summary>The players to whom this one has offered a union that waits for an answer.</summary>
    public static List<Turn> OffersTo(Turn turn) => Players(turn, turn.State<DiplomacyState>().OffersTo);

    /// <summary>Offers a union, which waits for the other player's answer.</summary>
    public static void Offer(Turn from, Turn to)
    {
        to.State<DiplomacyState>().OffersFrom.Add(from.Account.Id);
        from.State<DiplomacyState>().OffersTo.Add(to.Account.Id);
        to.Push(
            Cmd.DiplomacyReceiveUnionOffer,
            new { data = EventLog.Record(to, UnionOffered, new { username = from.Account.Name }) }
        );
    }

    /// <summary>Tells the ally that the other side has begun to leave their union, with an event of his own.</summary>
    public static void TellBreaking(Turn ally, Turn leaving) =>
        ally.Push(
            Cmd.UnionNotificationBreaking,
            new { data = EventLog.Record(ally, UnionBroken, new { username = leaving.Account.Name }) }
        );

    /// <summary>Ends a union at once, and tells both sides.</summary>
    public static void Break(Turn first, Turn second)
    {
        foreach (var (side, other) in new[] { (first, second), (second, first) })
        {
            side.State<DiplomacyState>().Allies.Remove(other.Account.Id);
            side.State<DiplomacyState>().Breaking.Remove(other.Account.Id);
            side.Push(
                Cmd.UnionNotificationBreaking,
                new { data = EventLog.Record(side, UnionBroken, new { username = other.Account.Name }) }
            );
        }
    }

    /// <summary>
    /// The players on whose bases this one has spies, each brought up to date, with the access won there. Opening one
    /// passes his time, which may change this player's relations, so the list is read from a copy and what stands once
    /// all are open is returned.
    /// </summary>
    public static List<(Turn Rival, int Access)> SpiedBy(Turn turn, Func<Guid, bool>? worthOpening = null)
    {
        var spied = turn.State<DiplomacyState>().Spied;
        var rivals = Players(turn, [.. spied.Keys], worthOpening);
        return
        [
            .. from rival in rivals where spied.ContainsKey(rival.Account.Id) select (rival, spied[rival.Account.Id]),
        ];
    }

    /// <summary>How many wars, with the espionages still under way, the player may hold at once.</summary>
    public static int WarCapacity(Turn turn) =>
        BuffSet.Of(turn).Apply((int)turn.Rules["configDiplomacy"]["initialWarSlots"]!, "/DIPLOMACY/WAR_SLOT_LIMIT/");

    /// <summary>
    /// Refuses a new espionage while every war slot is taken. An espionage under way holds a slot of its own, whatever
    /// its target, as the diplomacy window counts it; spies sent to a player whom the player's spies watch already (a
    /// war, as a rival's raid leaves) join them in the slot that the war holds. The target is known by his id alone,
    /// so that his account is not opened for it.
    /// </summary>
    public static void NeedWarSlot(Turn turn, Guid? target)
    {
        if (target is { } id && turn.State<DiplomacyState>().Spied.ContainsKey(id))
            return;
        int underWay = turn.State<MissionState>()
            .SpyMissions.Count(mission => mission.Type == Missions.EspionageType && !mission.HasReturned);
        Refusal.Unless(SpiedBy(turn).Count + underWay < WarCapacity(turn), "WAR_SLOTS_OVERLIMIT");
    }

    public override void Develop(Turn turn)
    {
        Unite(turn, Stranger(turn, AllyName));
        turn.State<DiplomacyState>().Spied[Stranger(turn, RivalName).Account.Id] = Visits.ResourcesAccess;
        var suitor = Stranger(turn, SuitorName);
        turn.State<DiplomacyState>().OffersFrom.Add(suitor.Account.Id);
        suitor.State<DiplomacyState>().OffersTo.Add(turn.Account.Id);
    }

    public override void DescribeLogin(Turn turn, JsonObject answer) => answer["diplomacy"] = Json.From(Describe(turn));

    [Handles(Cmd.DiplomacyDiplomacyGet)]
    static object Get(Turn turn) => new { data = Describe(turn) };

    /// <summary>The player stops spying on another, and loses the access won on that player's bases.</summary>
    [Handles(Cmd.EspionageBreakLinkWithEnemy)]
    static void BreakLink(Turn turn, Request request)
    {
        // The player's own list tells all that the command needs: the rival's account is not opened.
        var rival =
            turn.Transaction.IdOf(request.Record("destination").Text("playerName"))
            ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(turn.State<DiplomacyState>().Spied.Remove(rival), "INVALID_PARAMETER");
    }

    /// <summary>
    /// The player's relations. The others in them are read as shown, so that the list costs none of their catch-ups:
    /// the relations themselves, and all that the list tells of them beside their names and bases, stand in this
    /// player's own state.
    /// </summary>
    static object Describe(Turn turn)
    {
        object[] none = [];
        var spied = turn.State<DiplomacyState>().Spied;
        return new
        {
            aggressions = Espionage.DescribeAggressions(turn),
            wars = Shown(turn, spied.Keys).ConvertAll(rival => DescribeWar(turn, rival, spied[rival.Account.Id])),
            conflicts = none,
            // Names alone, which time doesn't change: the players behind the offers need not be opened and caught up.
            unionOffers = Names(turn, turn.State<DiplomacyState>().OffersFrom)
                .Select(name => new { username = name, offerToMe = true })
                .Concat(
                    Names(turn, turn.State<DiplomacyState>().OffersTo)
                        .Select(name => new { username = name, offerToMe = false })
                ),
            unions = Shown(turn, turn.State<DiplomacyState>().Allies).ConvertAll(ally => DescribeUnion(turn, ally)),
            bases = turn
                .Estate.Bases(turn)
                .Select(home => new
                {
                    home.Id,
                    totalSpies = turn.Estate.Count(turn, "SPY", home.Id),
                    espionageActivityStorage = Espionage.DescribeActivity(turn, home.Id),
                }),
        };
    }

    static List<string> Names(Turn turn, IEnumerable<Guid> ids) =>
        [.. ids.Select(turn.Transaction.NameOf).OfType<string>()];

    /// <summary>The players of one of this player's lists as this change holds them, else as they were last saved.</summary>
    static List<Turn> Shown(Turn turn, IEnumerable<Guid> ids) =>
        [.. ids.Select(turn.Transaction.AsShown).OfType<Turn>()];

    /// <summary>
    /// Another player's bases as his relations see them, from him as shown: as he was last saved, but as his time will
    /// leave them once passed, without the asteroids whose life has ended since and with a base whose flight has ended
    /// since at its destination.
    /// </summary>
    internal static IEnumerable<BaseSummary> ShownBases(Turn other) =>
        Estate
            .Of(other)
            .Zip(other.Estate.Bases(other))
            .Where(pair => !(pair.First.ExpiresAt <= other.Now))
            .Select(pair =>
                pair.First.Maneuver is { Destination: { } there } flight && flight.EndTime <= other.Now
                    ? pair.Second with
                    {
                        Longitude = there.Lng,
                        Latitude = there.Lat,
                    }
                    : pair.Second
            );

    /// <summary>
    /// The players of one of this player's lists, each brought up to date, or only those for whom the test holds.
    /// Opening one passes his time, which may change the list itself (a union that ends on his side ends on this one's
    /// too), so the list is read from a copy and only those still on it once all are open are returned.
    /// </summary>
    static List<Turn> Players(Turn turn, List<Guid> ids, Func<Guid, bool>? worthOpening = null)
    {
        List<Turn> players =
        [
            .. ids.Where(id => worthOpening?.Invoke(id) ?? true).ToList().Select(turn.Transaction.OfId).OfType<Turn>(),
        ];
        return players.FindAll(player => ids.Contains(player.Account.Id));
    }

    /// <summary>
    /// Whether the sandbox plays the player with this id, told from his account as the change holds it or as it was
    /// last saved, without opening it.
    /// </summary>
    static bool PlayedBySandbox(Transaction change, Guid id) =>
        (change.Opened.FirstOrDefault(account => account.Id == id) ?? change.World.Accounts.ById(id)) is { } account
        && Chat.IsSimulated(account);

    /// <summary>
    /// The first of the sandbox's own players at war with this one, or a new rival who starts to be. A real player he
    /// spies on is no rival of the sandbox's: it never raids or is raided in his name.
    /// </summary>
    public static Turn Rival(Turn turn)
    {
        if (SpiedBy(turn, id => PlayedBySandbox(turn.Transaction, id)) is [var (rival, _), ..])
            return rival;
        var stranger = Stranger(turn, RivalNames.FirstOrDefault(name => !IsTaken(turn.Transaction, name)) ?? RivalName);
        turn.State<DiplomacyState>().Spied[stranger.Account.Id] = Visits.ResourcesAccess;
        Neighbourhood.Settle(turn, stranger);
        // The watch on the rival takes one of the player's espionage slots, often his only one, without a send of his
        // own: he is told what holds it and how to free it before a refused send leaves him guessing.
        Mail.FromAdministration(turn, RivalWatched(stranger.Account.Name));
        return stranger;
    }

    static string RivalWatched(string rival) =>
        $"{rival} is sending raiders against you. Your spies have followed them home: his base is on the Espionage "
        + "tab of the Diplomacy window, for a strike back. While your spies watch him they hold an espionage slot. "
        + "To send spies to anyone else, evacuate them from his card there, study Espionage for one more slot, or "
        + "buy one.";

    static Turn Stranger(Turn turn, string stem)
    {
        string name = stem;
        for (int number = 2; IsTaken(turn.Transaction, name); number++)
            name = stem + number;
        return turn.Transaction.CreatePlayer(name);
    }

    /// <summary>Whether a player bears the name, found without opening him: each rival before would be caught up.</summary>
    static bool IsTaken(Transaction change, string name) =>
        change.World.Accounts.ByName(name) is not null
        || change.Opened.Any(account => account.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    // The access past which a player's spies know the starbase of a base.
    const int SpiedBuildings = 1;

    static object DescribeWar(Turn turn, Turn rival, int access) =>
        new
        {
            playerName = rival.Account.Name,
            playerType = Human,
            statistics = FightStatistics(enemySpies: 0),
            bases = ShownBases(rival)
                .Select(home =>
                {
                    var record = Json.From(home.Describe())!;
                    record["accessLevelId"] = access;
                    Espionage.DescribeWarBase(turn, rival, home.Id, record.AsObject());
                    if (access > SpiedBuildings)
                        Cloud.AddStarbase(turn, home.Id, record.AsObject());
                    return record;
                }),
        };

    /// <summary>The fights and spies between two players; no battles are fought here, so only the spies count.</summary>
    internal static object FightStatistics(int enemySpies) =>
        new
        {
            outcomingAttacks = 0,
            incomingAttacks = 0,
            wins = 0,
            defeats = 0,
            loot = 0,
            lostedLoot = 0,
            enemySpies,
            enemyLostedSpies = 0,
            lostedSpies = 0,
        };

    static JsonObject DescribeUnion(Turn turn, Turn ally)
    {
        var union = Json.From(DescribeAlly(ally))!.AsObject();
        if (turn.State<DiplomacyState>().Breaking.TryGetValue(ally.Account.Id, out long since))
            union["breakingDate"] = since;
        return union;
    }

    static object DescribeAlly(Turn ally) =>
        new
        {
            playerName = ally.Account.Name,
            playerType = Human,
            statistics = new
            {
                incomingAssists = 0,
                outcomingAssists = 0,
                incomingCounterespionage = 0,
                outcomingCounterespionage = 0,
                spies = 0,
            },
            bases = ShownBases(ally).Select(home => home.Describe()),
        };
}
