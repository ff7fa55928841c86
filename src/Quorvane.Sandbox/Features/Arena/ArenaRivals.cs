namespace Quorvane.Sandbox;

/// <summary>The rivals whom the sandbox plays in the lobbies: they turn up in lobbies against players and get ready.</summary>
public static class ArenaRivals
{
    public static readonly string[] Names =
    [
        "VEGA",
        "ORSOLYA",
        "KAIRA",
        "DELMONT",
        "NOVAK",
        "TARRIN",
        "ILSE",
        "BRANKO",
    ];

    public static bool IsRival(string name) => Names.Contains(name.ToUpperInvariant());

    public static string Pick(TraderDice dice) => dice.Pick(Names);

    /// <summary>When a rival turns up in a new lobby: some seconds later, drawn from the account and the lobby.</summary>
    public static long ComingAt(Turn turn, ArenaLobby lobby) =>
        turn.Now + 1000L * new TraderDice(turn.Account.Id, turn.Now, lobby.Id).Between(5, 12);

    public static LobbyMember Make(string name, int level, string lobbyId, bool ready) =>
        new()
        {
            Username = name,
            Level = level,
            LordType = 1101,
            ShipType = 2,
            CaptainName = $"{name[0]}{name[1..].ToLowerInvariant()} Corsair",
            LobbyId = lobbyId,
            Ready = ready,
        };

    /// <summary>The places of each side of a team battle that the sandbox's players fill where nobody took them.</summary>
    public const int TeamPlaces = 2;

    static int Mates(ArenaLobby lobby) => lobby.Members.Count(member => member.LobbyId == lobby.Id);

    static int Foes(ArenaLobby lobby) => lobby.Members.Count(member => member.LobbyId != lobby.Id);

    /// <summary>Whether the player's own side of a team is the one to fill: against aliens always, else the shorter.</summary>
    static bool TeamSideShort(ArenaLobby lobby) =>
        Mates(lobby) < TeamPlaces && (lobby.Alien || Foes(lobby) >= Mates(lobby));

    /// <summary>Whether a team of the player's own still has a place that a player of the sandbox's may take.</summary>
    static bool HasFreePlace(ArenaLobby lobby) =>
        lobby.Kind == LobbyKind.Team
        && lobby.Owner == lobby.Members.Find(member => member.Human)?.Username
        && (Mates(lobby) < TeamPlaces || !lobby.Alien && Foes(lobby) < TeamPlaces);

    /// <summary>How long a rival who owns a battle waits for a player who joined it to get ready: half a minute or more.</summary>
    public static long KickingAt(Turn turn, ArenaLobby lobby) =>
        turn.Now + 1000L * new TraderDice(turn.Account.Id, turn.Now, lobby.Id + "kick").Between(30, 50);

    /// <summary>How often the owner of a team on offer asks the player, who looks at the arena, to join him.</summary>
    const long InvitingEvery = 10 * 60_000;

    /// <summary>
    /// The owner of a team on offer invites the player; a later invitation of his replaces this one. A player still in
    /// his arena training is asked by nobody, since he could only be refused at the door.
    /// </summary>
    public static void InviteNow(Turn turn, IEnumerable<ArenaLobby> offered)
    {
        var state = Arena.Of(turn);
        if (state.InvitedAt > turn.Now - InvitingEvery || Arena.JoinedLobby(turn) is not null || Arena.InTraining(turn))
            return;
        if (offered.FirstOrDefault(lobby => lobby.Kind == LobbyKind.Team) is not { } team)
            return;
        state.InvitedAt = turn.Now;
        var record = ArenaRecords.Battle(team);
        record["name"] = team.Owner;
        turn.Push(Cmd.TeamInviteNotification, record);
    }

    /// <summary>Brings the due rival into the lobby and readies those whose time has come; true when anything changed.</summary>
    public static bool Act(Turn turn, ArenaLobby lobby)
    {
        long now = turn.Now;
        bool changed = false;
        if (lobby.RivalDueAt <= now)
        {
            var dice = new TraderDice(turn.Account.Id, now, lobby.Id + "rival");
            var free = Names.Where(name => !lobby.Members.Exists(member => member.Username == name)).ToList();
            // An invited rival comes himself, to the player's side; one who comes unasked to a team takes its free
            // place on the side that is shorter, and one who comes to another lobby sides with no one.
            string? invited = lobby.InvitedRivals.Find(free.Contains);
            lobby.InvitedRivals.Remove(invited ?? "");
            bool mate = invited is not null || lobby.Kind == LobbyKind.Team && TeamSideShort(lobby);
            string side =
                mate ? lobby.Id
                : lobby.Kind == LobbyKind.Team ? $"{lobby.Id}-rivals"
                : $"{lobby.Id}-{dice.Next(1000)}";
            var rival = Make(invited ?? dice.Pick(free), dice.Between(1, 8), side, ready: false);
            // He takes his time to choose his general, as a player does, and may be waited for meanwhile: long enough
            // that a player who got ready first can think better of it. A team-mate whom nobody asked for is quicker.
            rival.ReadyAt = now + 1000L * (mate && invited is null ? dice.Between(3, 8) : dice.Between(20, 35));
            lobby.Members.Add(rival);
            lobby.RivalDueAt =
                lobby.InvitedRivals.Count > 0 ? now + 4000
                : HasFreePlace(lobby) ? now + 1000L * dice.Between(3, 6)
                : null;
            changed = true;
        }
        foreach (var member in lobby.Members.Where(member => member.ReadyAt <= now))
        {
            (member.Ready, member.ReadyAt) = (true, null);
            changed = true;
        }
        return changed;
    }
}
