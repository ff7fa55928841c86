namespace Quorvane.Sandbox;

// What players do inside a lobby: get ready, unready, leave, start now, drop its limits, invite and kick.
public partial class Arena
{
    [Handles(Cmd.LordBattleSingleReady)]
    static void ReadySingle(Turn turn, Request request) => Ready(turn, request, LobbyKind.Single);

    [Handles(Cmd.LordTeamReady)]
    static void ReadyTeam(Turn turn, Request request) => Ready(turn, request, LobbyKind.Team);

    [Handles(Cmd.BattleGeneralReady)]
    static void ReadyBattle(Turn turn, Request request) => Ready(turn, request, LobbyKind.Battle);

    /// <summary>
    /// A general at home, fed, with minibots aboard, on a base whose starbase is on, stakes the lobby's bet; in a boss's
    /// lobby only its owner gets ready.
    /// </summary>
    static void Ready(Turn turn, Request request, LobbyKind kind)
    {
        var ((host, lobby), player) = Member(turn, request, kind);
        Refusal.Unless(!player.Ready, Refusal.InvalidParameter);
        // A boss battle is the card owner's own; those he invited may watch its lobby, not fight in it.
        Refusal.Unless(lobby.Type != ArenaRecords.BossFight || host.Account.Id == turn.Account.Id, Refusal.NotAllowed);
        var general = Generals.Of(turn).Find(general => general.Id == request.Long("lordId"));
        Refusal.Unless(general is not null, Refusal.InvalidParameter);
        Refusal.Unless(general.BattleId is null && general.Training is null, "ARENA_GENERALINBATTLEATACK");
        Refusal.Unless(!general.IsHungry, "GENERAL_ISHUNGRY");
        Generals.RefuseWrecked(general);
        Refusal.Unless(Starbases.Of(turn, general.BaseId).Enabled, "ARENA_STARBASEISOFF");
        Refusal.Unless(
            !Of(turn)
                .Lobbies.Any(other =>
                    other != lobby && MemberOf(turn, other) is { Ready: true } own && own.LordId == general.Id
                ),
            AlreadyInBattle
        );
        foreach (var (resource, amount) in lobby.Bet)
            turn.Pay(resource, amount, general.BaseId);
        player.BetBaseId = lobby.Bet.Count > 0 ? general.BaseId : -1;
        player.LordId = general.Id;
        player.LordType = Generals.TypeNumber(general);
        player.ShipType = (int)Generals.Describe(turn, general)["ship"]!["shipType"]!;
        player.Level = general.Level;
        // The lobby reads the captain as the first space-separated word of this name, so the words of his own name are
        // held together by no-break spaces: a captain of two names is shown whole, still followed by his ship.
        player.CaptainName = $"{general.Name.Replace(' ', '\u00A0')} {Generals.ShipOf(turn, general)}";
        (player.Minibots, player.MinibotsLimit) = (general.Minibots, Generals.MinibotsLimit(turn, general));
        player.Ready = true;
        (player.Kicked, player.KickDueAt) = (false, null);
        UpdateSearch(host, lobby);
        PushList(host, lobby);
    }

    [Handles(Cmd.LordBattleTeamUnReady)]
    static void Unready(Turn turn, Request request)
    {
        var ((host, lobby), player) = Member(turn, request, LobbyKind.Team);
        Refusal.Unless(player.Ready, Refusal.InvalidParameter);
        ReturnBet(turn, lobby, player);
        player.Ready = false;
        UpdateSearch(host, lobby);
        PushList(host, lobby);
    }

    [Handles(Cmd.LordLeaveSingle)]
    static void LeaveSingle(Turn turn, Request request) => Leave(turn, request, LobbyKind.Single);

    [Handles(Cmd.LordLeaveTeam)]
    static void LeaveTeam(Turn turn, Request request) => Leave(turn, request, LobbyKind.Team);

    [Handles(Cmd.LeaveBattle)]
    static void LeaveBattle(Turn turn, Request request) => Leave(turn, request, LobbyKind.Battle);

    static void Leave(Turn turn, Request request, LobbyKind kind)
    {
        var (place, player) = Member(turn, request, kind);
        Depart(turn, place, player);
    }

    /// <summary>
    /// A lobby that a player made goes with its last real player, and passes to the next one when its owner leaves;
    /// one on offer stays for others.
    /// </summary>
    static void Depart(Turn turn, Place place, LobbyMember player)
    {
        var (host, lobby) = place;
        ReturnBet(turn, lobby, player);
        lobby.Members.Remove(player);
        Unseat(host, turn, lobby);
        var left = Humans(lobby).FirstOrDefault();
        if (!lobby.Offered && left is null)
        {
            Dissolve(host, lobby);
            return;
        }
        if (!lobby.Offered && lobby.Owner == player.Username)
            lobby.Owner = left!.Username;
        UpdateSearch(host, lobby);
        PushList(host, lobby);
    }

    [Handles(Cmd.BattleSingleImmediateStart)]
    static void StartSingle(Turn turn, Request request) => StartNow(turn, request, LobbyKind.Single);

    [Handles(Cmd.BattleTeamImmediateStartAction)]
    static void StartTeam(Turn turn, Request request) => StartNow(turn, request, LobbyKind.Team);

    static void StartNow(Turn turn, Request request, LobbyKind kind)
    {
        if (
            Of(turn).StartedLobby is { } started
            && started == request.Text(ArenaLobby.KeyOf(kind))
            && JoinedLobby(turn) is null
        )
            return;
        var ((host, lobby), player) = Member(turn, request, kind);
        // Every member's game asks for the start once the search has run its time; only the owner may start it sooner.
        Refusal.Unless(IsOwner(lobby, player) || SearchRunsOutAt(host, lobby) <= turn.Now, NotOwner);
        Refusal.Unless(lobby.SearchSince is not null && player.Ready, "NOT_ALL_PLAYERS_READY");
        Start(host, lobby);
    }

    static bool IsOwner(ArenaLobby lobby, LobbyMember player) => lobby.Owner == player.Username;

    [Handles(Cmd.BattleSingleChangeReqirements)]
    static void DropSingleRestrictions(Turn turn, Request request) => DropRestrictions(turn, request, LobbyKind.Single);

    [Handles(Cmd.BattleTeamChangeReqirements)]
    static void DropTeamRestrictions(Turn turn, Request request) => DropRestrictions(turn, request, LobbyKind.Team);

    /// <summary>The owner's choice; the game lets no one else press it, so another's asking is refused aloud.</summary>
    static void DropRestrictions(Turn turn, Request request, LobbyKind kind)
    {
        var ((_, lobby), player) = Member(turn, request, kind);
        Refusal.Unless(IsOwner(lobby, player), Refusal.NotAllowed);
        lobby.Restrictions = false;
    }

    [Handles(Cmd.BattleTeamInviteUser)]
    static void InviteToTeam(Turn turn, Request request) => Invite(turn, request, LobbyKind.Team);

    [Handles(Cmd.BattleTeamInviteUserFromBossCard)]
    static void InviteToBattle(Turn turn, Request request) => Invite(turn, request, LobbyKind.Battle);

    /// <summary>
    /// A rival whom the sandbox plays accepts a little later; a real player hears of it by a push and may then join,
    /// his latest invitation of each host's replacing the earlier.
    /// </summary>
    static void Invite(Turn turn, Request request, LobbyKind kind)
    {
        var ((host, lobby), _) = Member(turn, request, kind);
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
        Refusal.Unless(MemberOf(invitee, lobby) is null, AlreadyInBattle);
        var invitations = Of(invitee).Invitations;
        invitations.RemoveAll(seat => seat.Host == host.Account.Name);
        invitations.Add(new LobbySeat(host.Account.Name, lobby.Id));
        if (invitations.Count > MaxInvitations)
            invitations.RemoveAt(0);
        var record = ArenaRecords.Battle(lobby);
        record["name"] = turn.Account.Name;
        invitee.Push(lobby.Kind == LobbyKind.Team ? Cmd.TeamInviteNotification : Cmd.BattleInviteNotification, record);
    }

    /// <summary>
    /// A rival who owns a battle kicks a player who keeps him waiting, as the owner's own kick works: a warning first,
    /// then, when the player is still not ready after the warning has run, out of the lobby. True when he is out.
    /// </summary>
    static bool RivalOwnerKicks(Turn host, ArenaLobby lobby)
    {
        bool changed = false;
        foreach (var player in Humans(lobby).Where(player => player.KickDueAt <= host.Now).ToList())
        {
            changed = true;
            if (!player.Kicked)
                (player.Kicked, player.KickedAt, player.KickDueAt) = (true, host.Now, host.Now + KickingTimeout + 1000);
            else
                PutOut(host, lobby, player);
        }
        return changed;
    }

    /// <summary>Takes a kicked player out of the lobby; the list without him is how he learns that he is out.</summary>
    static void PutOut(Turn host, ArenaLobby lobby, LobbyMember player)
    {
        lobby.Members.Remove(player);
        if (!player.Human || TurnOfMember(host, player) is not { } own)
            return;
        ReturnBet(own, lobby, player);
        Unseat(host, own, lobby);
        own.Push(ListCode(lobby), ArenaRecords.Users(host, lobby));
    }

    [Handles(Cmd.DeleteUserFormBattle)]
    static void KickFromTeam(Turn turn, Request request) => Kick(turn, request, LobbyKind.Team);

    [Handles(Cmd.KickBattleUser)]
    static object KickFromBattle(Turn turn, Request request) => Kick(turn, request, LobbyKind.Battle);

    /// <summary>The owner removes a team member at once; in a battle the first kick only warns, a second one after the timeout removes.</summary>
    static object Kick(Turn turn, Request request, LobbyKind kind)
    {
        var ((host, lobby), player) = Member(turn, request, kind);
        Refusal.Unless(IsOwner(lobby, player), NoRightsToKick);
        string name = request.Text("username").ToUpperInvariant();
        var kicked = lobby.Members.Find(member => member.Username == name && member != player);
        Refusal.Unless(kicked is not null && !kicked.Ready, Refusal.InvalidParameter);
        if (kind == LobbyKind.Team || kicked.Kicked && turn.Now >= kicked.KickedAt + KickingTimeout)
            PutOut(host, lobby, kicked);
        else if (!kicked.Kicked)
            (kicked.Kicked, kicked.KickedAt) = (true, turn.Now);
        UpdateSearch(host, lobby);
        PushList(host, lobby);
        return new { servt = turn.Now };
    }
}
