/*
 * Turns one entry of a lobby list into a player record and derives the player's status from it.
 * The name and the ready flag are required, and the other fields fall back to a default or null.
 * Readiness and the kick can change later through their setters, while InBattle and Status are
 * worked out on each read, partly from ArenaModel's joined battle.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Arena;

/// <summary>One player in the lobby of the joined battle, as its lobby list gives him.</summary>
public class BattleLobbyPlayerModel
{
    /// <summary>Where the player stands in the lobby, or in the battle once it runs.</summary>
    public enum StatusInBattle
    {
        NotReady = 0,
        Ready = 1,
        InBattle = 2,
        Dead = 3,
    }

    /// <summary>
    /// Sets only the lobby id; the name stays empty and MinibotCurrent stays -1.
    /// </summary>
    public BattleLobbyPlayerModel(string lobbyId) => LobbyId = lobbyId;

    public BattleLobbyPlayerModel(CommandData data)
    {
        UserName = Required(data, "username", data.TryGetString).ToUpperInvariant();
        TeamName = data.TryGetString("teamName");
        // A missing flag is an error here, whereas a missing "kicked" or "owner" simply reads as
        // false.
        IsReady = data.ContainsKey("ready") ? data.GetBool("ready") : throw Missing("ready");
        Kicked = data.GetBool("kicked", false);
        KickedAt = data.GetLong("kickedAt", 0);
        AvatarUrl = data.TryGetString("avatar");
        Destroyed = data.GetBool("destroyed", false);
        ShipStateInBattle = (ShipState)data.GetInt("state", 0);
        LordId = data.GetInt("lordId", 0);
        TypeLord = (EntityType)data.GetInt("lordType", 0);
        TypeShip = (ShipType)data.GetInt("shipType", 0);
        Level = data.GetInt("level", 0);
        MinibotCurrent = data.GetInt("minibotCurrent", -1);
        MinibotsLimit = data.GetInt("minibotsLimit", 0);
        IsOwner = data.GetBool("owner", false);
        LobbyId = data.TryGetString("lobbyId");
        ShipName = data.TryGetString("name");
        var words = ShipName?.Split(' ');
        // "Ann Swift" gives "Ann"; a single word is kept whole, and a missing ship name gives
        // null.
        CaptainName = words is { Length: >= 2 } ? words[0] : ShipName;
    }

    public string UserName { get; } = "";
    public string? TeamName { get; }
    public bool IsReady { get; private set; }
    public bool Kicked { get; private set; }
    public long KickedAt { get; private set; }
    public string? AvatarUrl { get; }
    public bool Destroyed { get; }
    public ShipState ShipStateInBattle { get; }
    public int LordId { get; }
    public EntityType TypeLord { get; }
    public ShipType TypeShip { get; }
    public int Level { get; }
    public int MinibotCurrent { get; } = -1;
    public int MinibotsLimit { get; }
    public bool IsOwner { get; }
    public string? ShipName { get; }
    public string? CaptainName { get; }

    /// <summary>Players with one lobby id always end up in one team.</summary>
    public string? LobbyId { get; }

    /// <summary>
    /// The ship's state alone is not enough: the joined battle must also have a battle id, which is
    /// what makes its lobby type Battle.
    /// </summary>
    public bool InBattle =>
        ArenaModel.JoinedBattle is { LobbyType: PresetBattleModel.LobbyTypeEnum.Battle }
        && ShipStateInBattle is ShipState.ReadyForBattle or ShipState.InBattle;

    /// <summary>
    /// The order decides: a destroyed ship is Dead whatever its other flags say, and being in
    /// battle outranks being ready.
    /// </summary>
    public StatusInBattle Status =>
        Destroyed ? StatusInBattle.Dead
        : InBattle ? StatusInBattle.InBattle
        : IsReady ? StatusInBattle.Ready
        : StatusInBattle.NotReady;

    public bool IsCurrent => UserName == PlayerModel.CurrPlayerName;

    public void SetReady(bool ready) => IsReady = ready;

    public void SetKicked(long servt) => (Kicked, KickedAt) = (true, servt);

    static string Required(CommandData data, string key, Func<string, string?> read) => read(key) ?? throw Missing(key);

    static FormatException Missing(string key) => new($"The lobby player has no \"{key}\"");
}
