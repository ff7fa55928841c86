namespace Quorvane.Sandbox;

/// <summary>
/// The arena: the battles on offer, the lobbies that players make or join, getting ready with a general and his
/// stake, and the start of the battle on the battle server once everyone is ready. The rivals in the lobbies are the
/// sandbox's own; they come, get ready and wait on its seeded clock. A stake is the server's: the player only chooses
/// one of the configured amounts, and it is taken on ready and given back on unready, leave or expiry.
/// A lobby is kept with its host's account; other real players, invited or joining a team on offer, sit in it from
/// there, and every command that touches it opens the host's account and theirs in one change.
/// </summary>
public sealed partial class Arena : Feature
{
    public const string MoreAction = "MORE_ACTION";
    const string AlreadyInBattle = "ALREADY_IN_BATTLE";
    const string NotFound = "BATTLE_NOT_FOUND";
    const string TeamNotFound = "BATTLE_TEAM_NOT_FOUND";
    const string NotMember = "NOT_BATTLE_MEMBER";
    const string NoRightsToKick = "NO_RIGHTS_TO_KICK";
    const string NotOwner = "NOT_BATTLE_TEAM_OWNER";

    /// <summary>A kicked player who is still not ready may be removed once this has passed since the kick.</summary>
    public const long KickingTimeout = 15000;

    /// <summary>The client asks for the start when the search has run its time; the sandbox starts by itself a little later, for one who is gone.</summary>
    const long StartGrace = 5000;

    public override int Order => 30;

    /// <summary>
    /// The teams that real players made and others may join, by their host's name, as the last change that touched
    /// each host left them; the world's gate guards it.
    /// </summary>
    readonly Dictionary<string, List<ArenaLobby>> _published = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A lobby and the account that keeps it.</summary>
    sealed record Place(Turn Host, ArenaLobby Lobby);

    public static ArenaState Of(Turn turn) => turn.State<ArenaState>();

    public override void Seed(Turn turn) => ArenaOffers.Renew(turn);

    /// <summary>The developed player has fought before, so the whole arena is open to him.</summary>
    public override void Develop(Turn turn)
    {
        QuestGoals.Replace(turn, MoreAction);
        Quests.Start(turn, MoreAction).State = QuestStage.Claimed;
        foreach (var (level, tritium) in DevelopedBossCards)
            Cards
                .Stored(turn)
                .Add(new Card(turn.NextId(), CardKind.BOSS, "BossCard", null) { Level = level, Tritium = tritium });
    }

    /// <summary>The boss cards of the developed player: the boss's level and the tritium his battle pays.</summary>
    static readonly (int Level, int Tritium)[] DevelopedBossCards = [(1, 40), (2, 90)];

    /// <summary>
    /// A boss card calls up a battle against its boss, owned by the player, who alone may get ready in it; the card
    /// leaves the storage with the lobby, and is spent only when the fight starts.
    /// </summary>
    [Handles(Cmd.BattleCreateFromCard)]
    static object CreateFromCard(Turn turn, Request request)
    {
        long cardId = request.Long("cardId");
        var card = Cards.Stored(turn).Find(card => card.Id == cardId && card.Kind == CardKind.BOSS);
        Refusal.Unless(card is not null, Refusal.InvalidParameter);
        Refusal.Unless(JoinedLobby(turn) is null, AlreadyInBattle);
        Cards.Stored(turn).Remove(card);
        var lobby = new ArenaLobby
        {
            Id = $"boss-{turn.NextId()}",
            Kind = LobbyKind.Battle,
            Type = ArenaRecords.BossFight,
            Alien = true,
            Respawnable = 2,
            Reward = card.Tritium > 0 ? new() { ["TRITIUM"] = card.Tritium } : [],
            Level = card.Level,
            Owner = turn.Account.Name.ToUpperInvariant(),
            BossCard = card,
        };
        lobby.Members.Add(Player(turn, lobby.Id));
        Of(turn).Lobbies.Add(lobby);
        return ArenaRecords.Battle(lobby);
    }

    /// <summary>
    /// Only the lobbies that real players sit in have instants of their own; offers that run out meanwhile are
    /// replaced when the account is next settled, so that long absences are not stepped offer by offer.
    /// </summary>
    public override long? NextChange(Turn turn) =>
        Of(turn)
            .Lobbies.Where(lobby => Humans(lobby).Any())
            .SelectMany(lobby => DueTimes(turn, lobby))
            .Where(due => due is not null)
            .Min();

    /// <summary>
    /// A lobby that no start request of the client's starts, a boss's or a quest's, starts on the sandbox's clock: the
    /// client comes back then to hear of it, and of rivals getting ready meanwhile. A player in another's lobby comes
    /// back at its host's instants, so that it goes on when the host's link is gone.
    /// </summary>
    public override NextUpdate? WhenToUpdate(Turn turn)
    {
        long? time = NextChange(turn);
        if (Of(turn).Seat is not null && JoinedPlace(turn) is { } place && place.Host != turn)
            time = new[] { time, NextChange(place.Host) }.Where(due => due is not null).Min();
        return time is { } due ? new(due) : null;
    }

    /// <summary>Takes away a lobby whose fight never started; the card that called it up goes back to the storage.</summary>
    static void Dissolve(Turn host, ArenaLobby lobby)
    {
        Of(host).Lobbies.Remove(lobby);
        QuestBattles.Forget(host, lobby.QuestId);
        if (lobby.BossCard is { } card)
            Cards.Stored(host).Add(card);
    }

    static IEnumerable<long?> DueTimes(Turn turn, ArenaLobby lobby)
    {
        yield return lobby.Expires;
        yield return lobby.RivalDueAt;
        if (StartsAt(turn, lobby) is { } start)
            yield return start;
        foreach (var member in lobby.Members)
        {
            yield return member.ReadyAt;
            yield return member.KickDueAt;
        }
    }

    /// <summary>Expiry, rivals coming and getting ready, and the start of battles whose search has run its time.</summary>
    public override void Settle(Turn turn)
    {
        var state = Of(turn);
        long now = turn.Now;
        foreach (var lobby in state.Lobbies.ToList())
        {
            if (lobby.Expires <= now)
            {
                foreach (var member in Humans(lobby).ToList())
                    if (TurnOfMember(turn, member) is { } own)
                    {
                        ReturnBet(own, lobby, member);
                        Unseat(turn, own, lobby);
                    }
                Dissolve(turn, lobby);
                continue;
            }
            bool changed = RivalOwnerKicks(turn, lobby);
            changed |= ArenaRivals.Act(turn, lobby);
            changed |= UpdateSearch(turn, lobby);
            if (StartsAt(turn, lobby) <= now)
                Start(turn, lobby);
            else if (changed)
                PushList(turn, lobby);
        }
        ArenaOffers.Renew(turn);
        Publish(turn);
    }

    /// <summary>
    /// Once the change is saved, notes the host's teams that others may join, as the change left them; every change
    /// that touches a host's lobbies opens his account, and so passes here.
    /// </summary>
    void Publish(Turn host)
    {
        var lobbies = Of(host).Lobbies;
        string name = host.Account.Name;
        host.Transaction.AfterCommit(() =>
        {
            var open = lobbies.Where(IsOpen).ToList();
            if (open.Count > 0)
                _published[name] = open;
            else
                _published.Remove(name);
        });
    }

    static bool IsOpen(ArenaLobby lobby) => lobby.Public && lobby.SearchSince is null && Humans(lobby).Any();

    /// <summary>The teams of other real players that the player may join, as their hosts' last changes left them.</summary>
    IEnumerable<ArenaLobby> PublishedFor(Turn turn) =>
        _published
            .Where(pair => !pair.Key.Equals(turn.Account.Name, StringComparison.OrdinalIgnoreCase))
            .SelectMany(pair => pair.Value)
            .Where(lobby => MemberOf(turn, lobby) is null);

    /// <summary>The published team of this id, looked up again in its host's account.</summary>
    Place? Published(Turn turn, string id) =>
        _published.FirstOrDefault(pair => pair.Value.Exists(lobby => lobby.Id == id)).Key is { } host
        && Locate(turn, new LobbySeat(host, id)) is { } place
        && IsOpen(place.Lobby)
            ? place
            : null;

    [Handles(Cmd.GetBattles)]
    static object List(Turn turn)
    {
        var offered = Of(turn).Lobbies.Where(lobby => lobby.Offered && !Humans(lobby).Any()).ToList();
        ArenaRivals.InviteNow(turn, offered);
        var listed = offered.Concat(turn.Feature<Arena>().PublishedFor(turn)).ToList();
        return new JsonObject
        {
            ["servt"] = turn.Now,
            ["data"] = new JsonArray([.. listed.Select(lobby => (JsonNode)ArenaRecords.Battle(lobby))]),
            ["status"] = ArenaRecords.Status(turn, listed),
        };
    }

    [Handles(Cmd.CreateTeam)]
    static object CreateTeam(Turn turn, Request request) => Create(turn, request, LobbyKind.Team);

    [Handles(Cmd.CreateBattleSingle)]
    static object CreateSingle(Turn turn, Request request) => Create(turn, request, LobbyKind.Single);

    static object Create(Turn turn, Request request, LobbyKind kind)
    {
        bool alien = request.Bool("alien");
        int type = request.Int("type");
        var rule = ArenaRecords.TypeRule(turn, alien, type);
        Refusal.Unless(rule is not null, Refusal.InvalidParameter);
        NeedTrainingDone(turn, type);
        int bet = request.Int("bet");
        Refusal.Unless(ArenaRecords.Bets(rule).Contains(bet), Refusal.InvalidParameter);
        Refusal.Unless(JoinedLobby(turn) is null, AlreadyInBattle);
        var lobby = new ArenaLobby
        {
            Id = $"{(kind == LobbyKind.Team ? "team" : "single")}-{turn.NextId()}",
            Kind = kind,
            Type = type,
            Alien = alien,
            Respawnable = ArenaRecords.Respawnable(rule),
            Bet = bet > 0 ? new() { ["CREDITS"] = bet } : [],
            Owner = turn.Account.Name.ToUpperInvariant(),
            Public = kind == LobbyKind.Team,
        };
        lobby.Members.Add(Player(turn, lobby.Id));
        // Rivals come to a lobby against players, and team-mates to any team.
        if (!alien || kind == LobbyKind.Team)
            lobby.RivalDueAt = ArenaRivals.ComingAt(turn, lobby);
        Of(turn).Lobbies.Add(lobby);
        return new JsonObject { [lobby.Key] = lobby.Id };
    }

    [Handles(Cmd.JoinBattle)]
    static object JoinBattle(Turn turn, Request request) => Join(turn, request.Text("battleId"), NotFound);

    /// <summary>A single lobby is joined again under the team key, as the client asks when it leaves and comes back.</summary>
    [Handles(Cmd.JoinTeam)]
    static object JoinTeam(Turn turn, Request request) => Join(turn, request.Text("battleTeamId"), TeamNotFound);

    /// <summary>
    /// Joins a lobby of the player's own, one of another player's to which he was invited, or a team on offer that
    /// another player made.
    /// </summary>
    static object Join(Turn turn, string id, string notFound)
    {
        var joined = JoinedPlace(turn);
        if (joined?.Lobby.Id == id)
            return ArenaRecords.Battle(joined.Lobby);
        var state = Of(turn);
        var place =
            Locate(turn, id)
            ?? (state.Invitations.Find(seat => seat.LobbyId == id) is { } invited ? Locate(turn, invited) : null)
            ?? turn.Feature<Arena>().Published(turn, id);
        Refusal.Unless(place is not null, notFound);
        Refusal.Unless(joined is null, AlreadyInBattle);
        var (host, lobby) = place;
        NeedTrainingDone(turn, lobby.Type);
        // A team is joined as one of its members; an open battle as a side of one's own.
        var player = Player(turn, lobby.Kind == LobbyKind.Team ? lobby.Id : $"{lobby.Id}-{turn.NextId()}");
        if (lobby.Kind == LobbyKind.Battle && ArenaRivals.IsRival(lobby.Owner))
            player.KickDueAt = ArenaRivals.KickingAt(turn, lobby);
        lobby.Members.Add(player);
        state.Invitations.RemoveAll(seat => seat.LobbyId == id);
        if (host != turn)
            state.Seat = new LobbySeat(host.Account.Name, id);
        UpdateSearch(host, lobby);
        PushList(host, lobby);
        return ArenaRecords.Battle(lobby);
    }

    /// <summary>
    /// While his arena training is under way a player enters training battles only, whether he makes the lobby, joins
    /// a team on offer or follows an invitation.
    /// </summary>
    static void NeedTrainingDone(Turn turn, int type) =>
        Refusal.Unless(
            type is ArenaRecords.Training or ArenaRecords.TrainingTutorial || !InTraining(turn),
            "ARENA_ONLY_TRAINING"
        );

    /// <summary>Whether the player's arena training is still under way.</summary>
    internal static bool InTraining(Turn turn) => Quests.StageOf(turn, MoreAction) == QuestStage.Started;

    [Handles(Cmd.GetBattleSingleUsers)]
    static object SingleUsers(Turn turn, Request request) => Users(turn, request, LobbyKind.Single);

    [Handles(Cmd.GetBattleUsersTeam)]
    static object TeamUsers(Turn turn, Request request) => Users(turn, request, LobbyKind.Team);

    [Handles(Cmd.GetBattleUsers)]
    static object BattleUsers(Turn turn, Request request) => Users(turn, request, LobbyKind.Battle);

    static object Users(Turn turn, Request request, LobbyKind kind) =>
        ArenaRecords.Users(turn, Member(turn, request, kind).Place.Lobby);

    /// <summary>
    /// A login begins outside every lobby, as the client drops its own when it logs out: a lobby that the last
    /// session left waiting is left now, its bet given back, so that it holds none of his captains. A link restored
    /// after a cut goes on with the same login, and the player stays where he waits.
    /// </summary>
    public override void DescribeLogin(Turn turn, JsonObject answer)
    {
        if (turn.Transaction.Client?.Ticket is not { Begun: false })
            return;
        Of(turn).Invitations.Clear();
        if (JoinedPlace(turn) is { } place)
            Depart(turn, place, MemberOf(turn, place.Lobby)!);
        Of(turn).Seat = null;
    }

    /// <summary>
    /// The training of a newcomer starts at once against a bot. His ship comes back as the training's rule says, which
    /// is what the arena's chooser tells him before he goes.
    /// </summary>
    [Handles(Cmd.BattleStartTutorialTraining)]
    static void TutorialTraining(Turn turn, Request request)
    {
        Refusal.Unless(JoinedLobby(turn) is null, AlreadyInBattle);
        var general = Generals.Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is not null, Refusal.InvalidParameter);
        Refusal.Unless(general.BattleId is null && general.Training is null, "ARENA_GENERALINBATTLEATACK");
        Generals.RefuseWrecked(general);
        var fight = FightMaking.Make(turn, "DEMO", general);
        fight.Type = ArenaRecords.TrainingTutorial;
        fight.Respawns = ArenaRecords.TrainingRespawns(turn);
        Battles.PushStart(turn, fight, general);
    }

    /// <summary>
    /// The lobby that the request names under its kind's key, and the player's place in it: one of his own or the one
    /// of another player's in which he sits.
    /// </summary>
    static (Place Place, LobbyMember Player) Member(Turn turn, Request request, LobbyKind kind)
    {
        var place = Locate(turn, request.Text(ArenaLobby.KeyOf(kind)));
        Refusal.Unless(place is not null, kind == LobbyKind.Battle ? NotFound : TeamNotFound);
        var player = MemberOf(turn, place.Lobby);
        Refusal.Unless(player is not null, NotMember);
        return (place, player);
    }

    /// <summary>A lobby of the player's own by its id, or the one of another player's in which he sits.</summary>
    static Place? Locate(Turn turn, string id)
    {
        var state = Of(turn);
        if (state.Lobbies.Find(lobby => lobby.Id == id) is { } own)
            return new Place(turn, own);
        return state.Seat is { } seat && seat.LobbyId == id ? Locate(turn, seat) : null;
    }

    static Place? Locate(Turn turn, LobbySeat seat) =>
        turn.Transaction.TurnOf(seat.Host) is { } host
        && Of(host).Lobbies.Find(lobby => lobby.Id == seat.LobbyId) is { } lobby
            ? new Place(host, lobby)
            : null;

    /// <summary>The lobby that the player sits in, his own or another player's.</summary>
    static Place? JoinedPlace(Turn turn)
    {
        if (Of(turn).Lobbies.Find(lobby => MemberOf(turn, lobby) is not null) is { } own)
            return new Place(turn, own);
        return Of(turn).Seat is { } seat && Locate(turn, seat) is { } place && MemberOf(turn, place.Lobby) is not null
            ? place
            : null;
    }

    public static ArenaLobby? JoinedLobby(Turn turn) => JoinedPlace(turn)?.Lobby;

    static IEnumerable<LobbyMember> Humans(ArenaLobby lobby) => lobby.Members.Where(member => member.Human);

    static LobbyMember? MemberOf(Turn turn, ArenaLobby lobby) =>
        lobby.Members.Find(member =>
            member.Human && member.Username.Equals(turn.Account.Name, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>The account of a real player in a lobby kept with the host's.</summary>
    static Turn? TurnOfMember(Turn host, LobbyMember member) =>
        member.Username.Equals(host.Account.Name, StringComparison.OrdinalIgnoreCase)
            ? host
            : host.Transaction.TurnOf(member.Username);

    /// <summary>Forgets that a player sits in another's lobby, once he is out of it.</summary>
    static void Unseat(Turn host, Turn player, ArenaLobby lobby)
    {
        if (player != host && Of(player).Seat?.LobbyId == lobby.Id)
            Of(player).Seat = null;
    }

    const int MaxInvitations = 10;

    internal static LobbyMember Player(Turn turn, string lobbyId) =>
        new()
        {
            Username = turn.Account.Name.ToUpperInvariant(),
            Human = true,
            LobbyId = lobbyId,
        };

    /// <summary>Gives a real player back his stake, to the base it was taken from; his turn is his own account.</summary>
    static void ReturnBet(Turn turn, ArenaLobby lobby, LobbyMember player)
    {
        if (!player.Ready || player.BetBaseId < 0)
            return;
        // A lobby keeps its bet fixed, so what goes back is what was taken.
        foreach (var (resource, amount) in lobby.Bet)
            turn.Estate.Add(turn, resource, amount, player.BetBaseId);
        player.BetBaseId = -1;
    }

    /// <summary>Whether everyone is ready and the team is big enough; starts or stops the search. True when it changed.</summary>
    static bool UpdateSearch(Turn turn, ArenaLobby lobby)
    {
        var rule = ArenaRecords.TypeRule(turn, lobby.Alien, lobby.Type);
        int needed = lobby.Kind == LobbyKind.Team ? (int?)rule?["minTeamMembersForReady"] ?? 1 : 1;
        var humans = Humans(lobby).ToList();
        bool ready =
            humans.Count > 0
            && humans.All(human => human.Ready)
            && (
                lobby.Kind == LobbyKind.Battle
                || lobby.Members.All(member => member.Ready) && lobby.Members.Count >= needed
            );
        if (ready == lobby.SearchSince is not null)
            return false;
        lobby.SearchSince = ready ? turn.Now : null;
        return true;
    }

    /// <summary>When the search has run the type's time before an immediate start, and the grace after it.</summary>
    static long? StartsAt(Turn turn, ArenaLobby lobby) => SearchRunsOutAt(turn, lobby) + StartGrace;

    /// <summary>When the search has run the type's time before an immediate start, which every member's game asks for.</summary>
    static long? SearchRunsOutAt(Turn turn, ArenaLobby lobby)
    {
        if (lobby.SearchSince is not { } since)
            return null;
        var rule = ArenaRecords.TypeRule(turn, lobby.Alien, lobby.Type);
        int seconds = lobby.Type == ArenaRecords.TrainingTutorial ? 0 : (int?)rule?["timeBeforeImmediatelyStart"] ?? 10;
        return since + seconds * 1000L;
    }

    /// <summary>
    /// Makes the fight on the battle server for every real player of the lobby, with the rivals beside or against
    /// them, and calls each in. A player whose general has gone meanwhile gets his bet back and stays out.
    /// </summary>
    static void Start(Turn host, ArenaLobby lobby)
    {
        Of(host).Lobbies.Remove(lobby);
        var players = new List<(Turn Turn, LobbyMember Member, General General)>();
        foreach (var member in Humans(lobby))
        {
            if (TurnOfMember(host, member) is not { } own)
                continue;
            Unseat(host, own, lobby);
            Of(own).StartedLobby = lobby.Id;
            var general = Generals.Of(own).Find(general => general.Id == member.LordId);
            if (general is null || general.BattleId is not null || !member.Ready)
                ReturnBet(own, lobby, member);
            else
                players.Add((own, member, general));
        }
        if (players.Count == 0)
        {
            QuestBattles.Forget(host, lobby.QuestId);
            return;
        }
        // Against aliens everyone in the lobby is on one side; against players those of the first player's team (the
        // same "lobbyId") are, and the others fight them.
        var leader = players[0].Member;
        string SideOf(LobbyMember member) => lobby.Alien || member.LobbyId == leader.LobbyId ? "blue" : "red";
        var rivals = lobby.Members.Where(member => !member.Human).ToList();
        var mates = rivals.Where(rival => SideOf(rival) == "blue").ToList();
        var foes = rivals.Except(mates).ToList();
        var rule = new FightRules(host.Rules).Battle(KindOf(lobby));
        List<(string Name, string Team)> against = lobby.Alien
            ? [.. rule["bots"]!.AsArray().Select(bot => ((string)bot!, "red"))]
            : [.. foes.Select(foe => ("RAIDER", "red"))];
        // Against players, a raider stands in for a side that nobody took.
        if (against.Count == 0 && !players.Exists(player => SideOf(player.Member) == "red"))
            against.Add(("RAIDER", "red"));
        List<(string Name, string Team)> bots = [.. against, .. mates.Select(mate => ("RAIDER", "blue"))];
        var (first, _, firstGeneral) = players[0];
        string? bossSkill =
            lobby.Type == ArenaRecords.BossFight ? new FightRules(host.Rules).BossSkill(lobby.Level) : null;
        var fight = FightMaking.Make(first, KindOf(lobby), firstGeneral, bots, botSkill: bossSkill);
        if (lobby.Type == ArenaRecords.BossFight)
        {
            FightMaking.FitBossToLevel(new FightRules(host.Rules), fight, lobby.Level);
            // The card named the tritium its battle pays, and the lobby showed it.
            fight.Prize = new(lobby.Reward);
        }
        fight.Type = lobby.Type;
        // A training closes with a window that films the front asteroid of its scenery, which the newcomer's has.
        if (lobby.Type is ArenaRecords.Training or ArenaRecords.TrainingTutorial)
            fight.Background = (string?)new FightRules(host.Rules).Battle("DEMO")["background"] ?? fight.Background;
        fight.Preset ??= lobby.Preset;
        fight.Respawns = lobby.Respawnable == 1;
        fight.Stake = new(lobby.Bet);
        fight.QuestId = lobby.QuestId;
        Name(host, fight, "blue", mates);
        if (!lobby.Alien)
            Name(host, fight, "red", foes);
        foreach (var (own, member, general) in players.Skip(1))
            Battles.Seat(own, first, fight, general, SideOf(member));
        foreach (var (own, _, general) in players)
            Battles.PushStart(own, fight, general);
    }

    static string KindOf(ArenaLobby lobby) =>
        lobby.Type switch
        {
            ArenaRecords.BossFight => "ARENA_BOSS",
            ArenaRecords.Quest => "QUEST",
            _ => "ARENA",
        };

    /// <summary>
    /// The bots of a side stand for the lobby's members, named as a player's ship is, his captain first and then he
    /// himself in brackets, and of his captain's kind and level, so that the battle and its result show them as the
    /// players whom the lobby showed, with the base he flies from, as a player's row in the result names his.
    /// </summary>
    static void Name(Turn host, Fight fight, string team, List<LobbyMember> members)
    {
        using var bot = fight.Ships.Where(ship => !ship.IsHuman && ship.Team == team).GetEnumerator();
        foreach (var member in members)
            if (bot.MoveNext())
                (bot.Current.Username, bot.Current.LordType, bot.Current.HomeName, bot.Current.Level) = (
                    ShipName(member),
                    Generals.TypeName(member.LordType),
                    HomeOf(host, member.Username),
                    member.Level
                );
    }

    // The base as the map last saved it, without opening the resident's account in the middle of the start.
    static string? HomeOf(Turn host, string player) => Neighbourhood.HomeOf(host, player)?.BaseName;

    public static string ShipName(LobbyMember member) => $"{member.CaptainName.Split(' ')[0]} [{member.Username}]";

    /// <summary>Every real member hears the new list under the lobby's key; the rivals are the sandbox's own.</summary>
    static void PushList(Turn host, ArenaLobby lobby)
    {
        foreach (var member in Humans(lobby))
            TurnOfMember(host, member)?.Push(ListCode(lobby), ArenaRecords.Users(host, lobby));
    }

    static Cmd ListCode(ArenaLobby lobby) =>
        lobby.Kind switch
        {
            LobbyKind.Single => Cmd.GetBattleSingleUsers,
            LobbyKind.Team => Cmd.GetBattleUsersTeam,
            _ => Cmd.GetBattleUsers,
        };
}
