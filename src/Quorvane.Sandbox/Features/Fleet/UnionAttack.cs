namespace Quorvane.Sandbox;

/// <summary>An ally's robbery of another player's base, which the player sees and may join with his generals.</summary>
public sealed record UnionAttack(
    string Id,
    string Ally,
    BaseSummary From,
    string Target,
    BaseSummary To,
    long LeftAt,
    long ArrivesAt
)
{
    /// <summary>Where it stands: on its way 0, waiting for its battle 2, in it 3, flying home 4, home 5.</summary>
    public int Status { get; set; }

    /// <summary>When its battle begins, once the generals who join it are all there.</summary>
    public long BattleAt { get; set; }

    /// <summary>The general the player chose to fight by hand, -1 for the server's choice; none until he chose.</summary>
    public long? AttackerChoice { get; set; }

    public string? BattleId { get; set; }

    /// <summary>When it was decided; the ally flies home from then on.</summary>
    public long? FoughtAt { get; set; }

    public JsonObject? Result { get; set; }

    /// <summary>The kind of the ally's mission: a robbery, or a capture of another player's.</summary>
    public int Kind { get; set; } = GeneralMissions.Robbery;

    /// <summary>
    /// Whether the ally is a real player whose own mission fights the battle: this side shows it to the player, takes
    /// his assistance and his choice, and is told the result.
    /// </summary>
    public bool FoughtByAlly { get; init; }

    public long ReturnsAt => (FoughtAt ?? ArrivesAt) + (ArrivesAt - LeftAt);
}
