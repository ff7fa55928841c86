namespace Quorvane.Sandbox;

/// <summary>
/// The arena: the battles on offer, the lobbies that the player makes or joins, getting ready with a general and his
/// stake, and the start of the battle on the battle server once everyone is ready. The rivals in the lobbies are the
/// sandbox's own; they come, get ready and wait on its seeded clock. A stake is the server's: the player only chooses
/// one of the configured amounts, and it is taken on ready and given back on unready, leave or expiry.
/// </summary>
public sealed class Arena : Feature
{
    public const string MoreAction = "MORE_ACTION";
    const string AlreadyInBattle = "ALREADY_IN_BATTLE";
    const string NotFound = "BATTLE_NOT_FOUND";
    const string TeamNotFound = "BATTLE_TEAM_NOT_FOUND";
    const string NotMember = "NOT_BATTLE_MEMBER";
    const string NoRightsToKick = "NO_RIGHTS_TO_KICK";

    /// <summary>A kicked player who is still not ready may be removed once this has passed since the kick.</summary>
    public const long KickingTimeout = 15000;

    /// <summary>The client asks for the start when the search has run its time; the sandbox starts by itself a little later, for one who is gone.</summary>
    const long StartGrace = 5000;

    public override int Order => 30;

    public static ArenaState Of(Turn turn) => turn.State<ArenaState>();

    public override void Seed(Turn turn) => ArenaOffers.Renew(turn);

    /// <summary>The developed player has fought before, so the whole arena is open to him.</summary>
    public override void Develop(Turn turn)
    {
        if (!turn.State<QuestState>().Quests.Exists(quest => quest.Name == MoreAction))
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
    /// is spent.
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
        };
        lobby.Members.Add(Player(turn, lobby.Id));
        Of(turn).Lobbies.Add(lobby);
        return ArenaRecords.Battle(lobby);
    }

    /// <summary>
    /// Only the lobby that the player sits in has instants of its own; offers that run out meanwhile are replaced when
    /// the account is next settled, so that long absences are not stepped offer by offer.
    /// </summary>
    public override long? NextChange(Turn turn) =>
        JoinedLobby(turn) is { } joined ? DueTimes(turn, joined).Where(due => due is not null).Min() : null;

    /// <summary>
    /// A lobby that no start request of the client's starts, a boss's or a quest's, starts on the sandbox's clock: the
    /// client comes back then to hear of it, and of rivals getting ready meanwhile.
    /// </summary>
    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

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
                if (HumanOf(lobby) is { } player)
                    ReturnBet(turn, player);
                state.Lobbies.Remove(lobby);
                QuestBattles.Forget(turn, lobby.QuestId);
                continue;
            }
            bool changed = false;
            if (RivalOwnerKicks(turn, lobby, ref changed))
                continue;
            changed |= ArenaRivals.Act(turn, lobby);
            changed |= UpdateSearch(turn, lobby);
            if (StartsAt(turn, lobby) <= now)
                Start(turn, lobby);
            else if (changed)
                PushList(turn, lobby);
        }
        ArenaOffers.Renew(turn);
    }

    [Handles(Cmd.GetBattles)]
    static object List(Turn turn)
    {
        var offered = Of(turn).Lobbies.Where(lobby => lobby.Offered && HumanOf(lobby) is null).ToList();
        ArenaRivals.InviteNow(turn, offered);
        return new JsonObject
        {
            ["servt"] = turn.Now,
            ["data"] = new JsonArray([.. offered.Select(lobby => (JsonNode)ArenaRecords.Battle(lobby))]),
            ["status"] = ArenaRecords.Status(turn, offered),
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
        };
        lobby.Members.Add(Player(turn, lobby.Id));
        if (!alien)
            lobby.RivalDueAt = ArenaRivals.ComingAt(turn, lobby);
        Of(turn).Lobbies.Add(lobby);
        return new JsonObject { [lobby.Key] = lobby.Id };
    }

    [Handles(Cmd.JoinBattle)]
    static object JoinBattle(Turn turn, Request request) => Join(turn, request.Text("battleId"), NotFound);

    /// <summary>A single lobby is joined again under the team key, as the client asks when it leaves and comes back.</summary>
    [Handles(Cmd.JoinTeam)]
    static object JoinTeam(Turn turn, Request request) => Join(turn, request.Text("battleTeamId"), TeamNotFound);

    static object Join(Turn turn, string id, string notFound)
    {
        var lobby = Of(turn).Lobbies.Find(lobby => lobby.Id == id);
        Refusal.Unless(lobby is not null, notFound);
        var joined = JoinedLobby(turn);
        if (joined == lobby)
            return ArenaRecords.Battle(lobby);
        Refusal.Unless(joined is null, AlreadyInBattle);
        // A team is joined as one of its members; an open battle as a side of one's own.
        var player = Player(turn, lobby.Kind == LobbyKind.Team ? lobby.Id : $"{lobby.Id}-{turn.NextId()}");
        if (lobby.Kind == LobbyKind.Battle && ArenaRivals.IsRival(lobby.Owner))
            player.KickDueAt = ArenaRivals.KickingAt(turn, lobby);
        lobby.Members.Add(player);
        PushList(turn, lobby);
        return ArenaRecords.Battle(lobby);
    }

    [Handles(Cmd.GetBattleSingleUsers)]
    static object SingleUsers(Turn turn, Request request) => Users(turn, request, LobbyKind.Single);

    [Handles(Cmd.GetBattleUsersTeam)]
    static object TeamUsers(Turn turn, Request request) => Users(turn, request, LobbyKind.Team);

    [Handles(Cmd.GetBattleUsers)]
    static object BattleUsers(Turn turn, Request request) => Users(turn, request, LobbyKind.Battle);

    static object Users(Turn turn, Request request, LobbyKind kind) =>
        ArenaRecords.Users(turn, Member(turn, request, kind).Lobby);

    [Handles(Cmd.LordBattleSingleReady)]
    static void ReadySingle(Turn turn, Request request) => Ready(turn, request, LobbyKind.Single);

    [Handles(Cmd.LordTeamReady)]
    static void ReadyTeam(Turn turn, Request request) => Ready(turn, request, LobbyKind.Team);

    [Handles(Cmd.BattleGeneralReady)]
    static void ReadyBattle(Turn turn, Request request) => Ready(turn, request, LobbyKind.Battle);

    /// <summary>A general at home, fed, with his minibots, on a base whose starbase is on, stakes the lobby's bet.</summary>
    static void Ready(Turn turn, Request request, LobbyKind kind)
    {
        var (lobby, player) = Member(turn, request, kind);
        Refusal.Unless(!player.Ready, Refusal.InvalidParameter);
        var general = Generals.Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is not null, Refusal.InvalidParameter);
        Refusal.Unless(general.BattleId is null && general.Training is null, "ARENA_GENERALINBATTLEATACK");
        Refusal.Unless(!general.IsHungry, "GENERAL_ISHUNGRY");
        Refusal.Unless(Starbases.Of(turn, general.BaseId).Enabled, "ARENA_STARBASEISOFF");
        Refusal.Unless(
            !Of(turn).Lobbies.Any(other => other != lobby && HumanOf(other)?.LordId == general.Id),
            AlreadyInBattle
        );
        foreach (var (resource, amount) in lobby.Bet)
            turn.Pay(resource, amount, general.BaseId);
        player.BetBaseId = lobby.Bet.Count > 0 ? general.BaseId : -1;
        player.LordId = general.Id;
        player.LordType = Generals.TypeNumber(general);
        player.ShipType = (int)Generals.Describe(turn, general)["ship"]!["shipType"]!;
        player.Level = general.Level;
        player.CaptainName = $"{general.Name} {Generals.ShipOf(turn, general)}";
        player.Ready = true;
        (player.Kicked, player.KickDueAt) = (false, null);
        UpdateSearch(turn, lobby);
        PushList(turn, lobby);
    }

    [Handles(Cmd.LordBattleTeamUnReady)]
    static void Unready(Turn turn, Request request)
    {
        var (lobby, player) = Member(turn, request, LobbyKind.Team);
        Refusal.Unless(player.Ready, Refusal.InvalidParameter);
        ReturnBet(turn, player);
        player.Ready = false;
        UpdateSearch(turn, lobby);
        PushList(turn, lobby);
    }

    [Handles(Cmd.LordLeaveSingle)]
    static void LeaveSingle(Turn turn, Request request) => Leave(turn, request, LobbyKind.Single);

    [Handles(Cmd.LordLeaveTeam)]
    static void LeaveTeam(Turn turn, Request request) => Leave(turn, request, LobbyKind.Team);

    [Handles(Cmd.LeaveBattle)]
    static void LeaveBattle(Turn turn, Request request) => Leave(turn, request, LobbyKind.Battle);

    static void Leave(Turn turn, Request request, LobbyKind kind)
    {
        var (lobby, player) = Member(turn, request, kind);
        Depart(turn, lobby, player);
    }

    /// <summary>The player's own lobby goes with him; one on offer stays for others.</summary>
    static void Depart(Turn turn, ArenaLobby lobby, LobbyMember player)
    {
        ReturnBet(turn, player);
        lobby.Members.Remove(player);
        if (!lobby.Offered)
            Of(turn).Lobbies.Remove(lobby);
        QuestBattles.Forget(turn, lobby.QuestId);
    }

    /// <summary>
    /// A login begins outside every lobby, as the client drops its own when it logs out: a lobby that the last
    /// session left waiting is left now, its bet given back, so that it holds none of his captains. A link restored
    /// after a cut goes on with the same login, and the player stays where he waits.
    /// </summary>
    public override void DescribeLogin(Turn turn, JsonObject answer)
    {
        if (turn.Transaction.Client?.Ticket is { Begun: false } && JoinedLobby(turn) is { } lobby)
            Depart(turn, lobby, HumanOf(lobby)!);
    }

    [Handles(Cmd.BattleSingleImmediateStart)]
    static void StartSingle(Turn turn, Request request) => StartNow(turn, request, LobbyKind.Single);

    [Handles(Cmd.BattleTeamImmediateStartAction)]
    static void StartTeam(Turn turn, Request request) => StartNow(turn, request, LobbyKind.Team);

    static void StartNow(Turn turn, Request request, LobbyKind kind)
    {
        var (lobby, player) = Member(turn, request, kind);
        Refusal.Unless(lobby.SearchSince is not null && player.Ready, "NOT_ALL_PLAYERS_READY");
        Start(turn, lobby);
    }

    [Handles(Cmd.BattleSingleChangeReqirements)]
    static void DropSingleRestrictions(Turn turn, Request request) => DropRestrictions(turn, request, LobbyKind.Single);

    [Handles(Cmd.BattleTeamChangeReqirements)]
    static void DropTeamRestrictions(Turn turn, Request request) => DropRestrictions(turn, request, LobbyKind.Team);

    static void DropRestrictions(Turn turn, Request request, LobbyKind kind) =>
        Member(turn, request, kind).Lobby.Restrictions = false;

    [Handles(Cmd.BattleTeamInviteUser)]
    static void InviteToTeam(Turn turn, Request request) => Invite(turn, request, LobbyKind.Team);

    [Handles(Cmd.BattleTeamInviteUserFromBossCard)]
    static void InviteToBattle(Turn turn, Request request) => Invite(turn, request, LobbyKind.Battle);

    /// <summary>A rival whom the sandbox plays accepts a little later; a real player hears of it by a push.</summary>
    static void Invite(Turn turn, Request request, LobbyKind kind)
    {
        var (lobby, _) = Member(turn, request, kind);
        string name = request.Text("name").Trim();
        Refusal.Unless(name.Length is > 0 and <= 64, Refusal.InvalidParameter);
        if (ArenaRivals.IsRival(name))
        {
            if (!lobby.InvitedRivals.Contains(name.ToUpperInvariant()))
                lobby.InvitedRivals.Add(name.ToUpperInvariant());
            lobby.RivalDueAt ??= turn.Now + 4000;
            return;
        }
        var invitee = turn.Transaction.TurnOf(name);
        Refusal.Unless(invitee is not null && invitee.Account != turn.Account, "USER_NOT_FOUND");
        var record = ArenaRecords.Battle(lobby);
        record["name"] = turn.Account.Name;
        invitee.Push(lobby.Kind == LobbyKind.Team ? Cmd.TeamInviteNotification : Cmd.BattleInviteNotification, record);
    }

    /// <summary>
    /// A rival who owns a battle kicks a player who keeps him waiting, as the owner's own kick works: a warning first,
    /// then, when the player is still not ready after the warning has run, out of the lobby. True when he is out.
    /// </summary>
    static bool RivalOwnerKicks(Turn turn, ArenaLobby lobby, ref bool changed)
    {
        if (HumanOf(lobby) is not { KickDueAt: { } due } player || due > turn.Now)
            return false;
        if (!player.Kicked)
        {
            (player.Kicked, player.KickedAt, player.KickDueAt) = (true, turn.Now, turn.Now + KickingTimeout + 1000);
            changed = true;
            return false;
        }
        lobby.Members.Remove(player);
        // The list without him is how he learns that he is out.
        turn.Push(ListCode(lobby), ArenaRecords.Users(turn, lobby));
        return true;
    }

    [Handles(Cmd.DeleteUserFormBattle)]
    static void KickFromTeam(Turn turn, Request request) => Kick(turn, request, LobbyKind.Team);

    [Handles(Cmd.KickBattleUser)]
    static object KickFromBattle(Turn turn, Request request) => Kick(turn, request, LobbyKind.Battle);

    /// <summary>The owner removes a team member at once; in a battle the first kick only warns, a second one after the timeout removes.</summary>
    static object Kick(Turn turn, Request request, LobbyKind kind)
    {
        var (lobby, player) = Member(turn, request, kind);
        Refusal.Unless(lobby.Owner == player.Username, NoRightsToKick);
        string name = request.Text("username").ToUpperInvariant();
        var kicked = lobby.Members.Find(member => member.Username == name && member != player);
        Refusal.Unless(kicked is not null && !kicked.Ready, Refusal.InvalidParameter);
        if (kind == LobbyKind.Team || kicked.Kicked && turn.Now >= kicked.KickedAt + KickingTimeout)
            lobby.Members.Remove(kicked);
        else if (!kicked.Kicked)
            (kicked.Kicked, kicked.KickedAt) = (true, turn.Now);
        PushList(turn, lobby);
        return new { servt = turn.Now };
    }

    /// <summary>The training of a newcomer starts at once against a bot.</summary>
    [Handles(Cmd.BattleStartTutorialTraining)]
    static void TutorialTraining(Turn turn, Request request)
    {
        Refusal.Unless(JoinedLobby(turn) is null, AlreadyInBattle);
        var general = Generals.Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is not null, Refusal.InvalidParameter);
        Refusal.Unless(general.BattleId is null && general.Training is null, "ARENA_GENERALINBATTLEATACK");
        var fight = FightMaking.Make(turn, "DEMO", general);
        fight.Type = ArenaRecords.TrainingTutorial;
        Battles.PushStart(turn, fight, general);
    }

    /// <summary>The lobby that the request names under its kind's key, and the player's place in it.</summary>
    static (ArenaLobby Lobby, LobbyMember Player) Member(Turn turn, Request request, LobbyKind kind)
    {
        string key = kind switch
        {
            LobbyKind.Single => "battleSingleId",
            LobbyKind.Team => "battleTeamId",
            _ => "battleId",
        };
        string id = request.Text(key);
        var lobby = Of(turn).Lobbies.Find(lobby => lobby.Id == id);
        Refusal.Unless(lobby is not null, kind == LobbyKind.Battle ? NotFound : TeamNotFound);
        var player = HumanOf(lobby);
        Refusal.Unless(player is not null, NotMember);
        return (lobby, player);
    }

    public static ArenaLobby? JoinedLobby(Turn turn) => Of(turn).Lobbies.Find(lobby => HumanOf(lobby) is not null);

    static LobbyMember? HumanOf(ArenaLobby lobby) => lobby.Members.Find(member => member.Human);

    internal static LobbyMember Player(Turn turn, string lobbyId) =>
        new()
        {
            Username = turn.Account.Name.ToUpperInvariant(),
            Human = true,
            LobbyId = lobbyId,
        };

    static void ReturnBet(Turn turn, LobbyMember player)
    {
        if (!player.Ready || player.BetBaseId < 0)
            return;
        // A lobby keeps its bet fixed, so what goes back is what was taken.
        var lobby = Of(turn).Lobbies.Find(lobby => lobby.Members.Contains(player));
        foreach (var (resource, amount) in lobby?.Bet ?? [])
            turn.Estate.Add(turn, resource, amount, player.BetBaseId);
        player.BetBaseId = -1;
    }

    /// <summary>Whether everyone is ready and the team is big enough; starts or stops the search. True when it changed.</summary>
    static bool UpdateSearch(Turn turn, ArenaLobby lobby)
    {
        var rule = ArenaRecords.TypeRule(turn, lobby.Alien, lobby.Type);
        int needed = lobby.Kind == LobbyKind.Team ? (int?)rule?["minTeamMembersForReady"] ?? 1 : 1;
        bool ready =
            HumanOf(lobby) is { Ready: true }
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
    static long? StartsAt(Turn turn, ArenaLobby lobby)
    {
        if (lobby.SearchSince is not { } since)
            return null;
        var rule = ArenaRecords.TypeRule(turn, lobby.Alien, lobby.Type);
        int seconds = lobby.Type == ArenaRecords.TrainingTutorial ? 0 : (int?)rule?["timeBeforeImmediatelyStart"] ?? 10;
        return since + seconds * 1000L + StartGrace;
    }

    /// <summary>Makes the fight on the battle server, with the rivals as the other side, and calls the player in.</summary>
    static void Start(Turn turn, ArenaLobby lobby)
    {
        var player = HumanOf(lobby)!;
        var general = Generals.Of(turn).Find(general => general.Id == player.LordId);
        Of(turn).Lobbies.Remove(lobby);
        if (general is null || general.BattleId is not null)
        {
            ReturnBet(turn, player);
            QuestBattles.Forget(turn, lobby.QuestId);
            return;
        }
        // Against aliens everyone in the lobby is on the player's side; against players those of his own team (the
        // same "lobbyId") are, and the others fight him.
        var rivals = lobby.Members.Where(member => !member.Human).ToList();
        var mates = rivals.Where(rival => lobby.Alien || rival.LobbyId == player.LobbyId).ToList();
        var foes = rivals.Except(mates).ToList();
        var rule = new FightRules(turn.Rules).Battle(KindOf(lobby));
        List<(string Name, string Team)> bots =
        [
            .. lobby.Alien
                ? rule["bots"]!.AsArray().Select(bot => ((string)bot!, "red"))
                : foes.Select(foe => ("RAIDER", "red")).DefaultIfEmpty(("RAIDER", "red")),
            .. mates.Select(mate => ("RAIDER", "blue")),
        ];
        var fight = FightMaking.Make(turn, KindOf(lobby), general, bots);
        fight.Type = lobby.Type;
        fight.Preset ??= lobby.Preset;
        fight.Respawns = lobby.Respawnable == 1;
        fight.QuestId = lobby.QuestId;
        Name(fight, "blue", mates);
        if (!lobby.Alien)
            Name(fight, "red", foes);
        Battles.PushStart(turn, fight, general);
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
    /// himself in brackets, so that the battle shows them as the players whom the lobby showed.
    /// </summary>
    static void Name(Fight fight, string team, List<LobbyMember> members)
    {
        using var bot = fight.Ships.Where(ship => !ship.IsHuman && ship.Team == team).GetEnumerator();
        foreach (var member in members)
            if (bot.MoveNext())
                bot.Current.Username = ShipName(member);
    }

    public static string ShipName(LobbyMember member) => $"{member.CaptainName.Split(' ')[0]} [{member.Username}]";

    /// <summary>Every member hears the new list under the lobby's key; the rivals are the sandbox's own.</summary>
    static void PushList(Turn turn, ArenaLobby lobby)
    {
        if (HumanOf(lobby) is not null)
            turn.Push(ListCode(lobby), ArenaRecords.Users(turn, lobby));
    }

    static Cmd ListCode(ArenaLobby lobby) =>
        lobby.Kind switch
        {
            LobbyKind.Single => Cmd.GetBattleSingleUsers,
            LobbyKind.Team => Cmd.GetBattleUsersTeam,
            _ => Cmd.GetBattleUsers,
        };
}
