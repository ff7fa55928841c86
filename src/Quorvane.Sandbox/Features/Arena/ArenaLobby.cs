namespace Quorvane.Sandbox;

/// <summary>The three kinds of lobby, numbered as the client numbers them; each names its battle under its own key.</summary>
public enum LobbyKind
{
    Single = 0,
    Team = 1,
    Battle = 2,
}

/// <summary>One player waiting in a lobby: a real player, or a rival whom the sandbox plays.</summary>
public sealed class LobbyMember
{
    /// <summary>The player's name in upper case; a real player's names his account.</summary>
    public required string Username { get; init; }
    public bool Human { get; init; }
    public int LordId { get; set; }
    public int LordType { get; set; } = 1101;
    public int ShipType { get; set; } = 1;
    public int Level { get; set; } = 1;
    public string CaptainName { get; set; } = "";

    /// <summary>The minibots aboard his ship when he got ready, and as many as it holds; a rival's ship is full.</summary>
    public int Minibots { get; set; }
    public int MinibotsLimit { get; set; }
    public bool Ready { get; set; }
    public bool Kicked { get; set; }
    public long KickedAt { get; set; }
    public string LobbyId { get; set; } = "";

    /// <summary>The base the bet was taken from while ready; -1 when none was taken.</summary>
    public int BetBaseId { get; set; } = -1;

    /// <summary>When the rival gets ready by himself; none for the player.</summary>
    public long? ReadyAt { get; set; }

    /// <summary>When the rival who owns the battle loses his patience with the player, who is still not ready.</summary>
    public long? KickDueAt { get; set; }
}

/// <summary>
/// A battle waiting for its players: one on offer at the arena, or one that a player made or joined. It is kept with
/// the account of the player who made it or whose offer it was, its host, and other real players sit in it from there.
/// </summary>
public sealed class ArenaLobby
{
    public required string Id { get; init; }
    public LobbyKind Kind { get; init; }
    public int Type { get; init; }
    public bool Alien { get; init; }

    /// <summary>1 for respawning ships, 2 for none, 3 for either.</summary>
    public int Respawnable { get; set; } = 3;

    /// <summary>What a ready player stakes: resource names to amounts.</summary>
    public Dictionary<string, long> Bet { get; set; } = [];
    public Dictionary<string, long> Reward { get; set; } = [];

    /// <summary>When the offer runs out; none for never.</summary>
    public long? Expires { get; set; }
    public int Level { get; init; }
    public string? Preset { get; init; }

    /// <summary>The quest that called the battle up, if any.</summary>
    public int? QuestId { get; init; }

    /// <summary>The boss card that called the battle up: spent when the fight starts, stored again if it never does.</summary>
    public Card? BossCard { get; init; }
    public string Owner { get; set; } = "";
    public string Avatar { get; set; } = "";

    /// <summary>Whether the arena lists it to its host as a rival's offer; the player's own lobbies are not.</summary>
    public bool Offered { get; init; }

    /// <summary>Whether other real players see it on offer and may join it unasked: a team that a player made.</summary>
    public bool Public { get; init; }
    public bool Restrictions { get; set; } = true;

    /// <summary>Since when everyone is ready and the search for opponents runs.</summary>
    public long? SearchSince { get; set; }

    /// <summary>When a rival turns up in a lobby against players.</summary>
    public long? RivalDueAt { get; set; }

    /// <summary>The rivals whom the player invited and who have not come yet, in the order invited.</summary>
    public List<string> InvitedRivals { get; set; } = [];
    public List<LobbyMember> Members { get; set; } = [];

    public string Key => KeyOf(Kind);

    /// <summary>The key under which a lobby of the kind names its battle.</summary>
    public static string KeyOf(LobbyKind kind) =>
        kind switch
        {
            LobbyKind.Single => "battleSingleId",
            LobbyKind.Team => "battleTeamId",
            _ => "battleId",
        };
}

/// <summary>Where a lobby kept with another player's account is found: his name and the lobby's id.</summary>
public sealed record LobbySeat(string Host, string LobbyId);

/// <summary>The lobbies an account hosts and sits in, and when the arena last made new offers.</summary>
public sealed class ArenaState
{
    public List<ArenaLobby> Lobbies { get; set; } = [];

    /// <summary>The lobby of another player's in which this one sits, if any.</summary>
    public LobbySeat? Seat { get; set; }

    /// <summary>
    /// The lobby whose battle last started with this player in it: every member's client asks for the start once its
    /// countdown has run, and the requests that come after the first one find it started.
    /// </summary>
    public string? StartedLobby { get; set; }

    /// <summary>The lobbies of other players to which this one was invited, the latest of each owner's.</summary>
    public List<LobbySeat> Invitations { get; set; } = [];
    public int OffersMade { get; set; }

    /// <summary>When a rival last invited the player into his team; none before the first time.</summary>
    public long? InvitedAt { get; set; }
}
