namespace Quorvane.Sandbox;

/// <summary>
/// Generals flying from one of the player's bases: to rob or take another player's base, to stand by an ally's, to
/// settle an empty asteroid, or to move to another base of the player's own.
/// </summary>
public sealed record GeneralMission
{
    public required string Id { get; init; }
    public required int Type { get; init; }
    public required BaseSummary From { get; init; }

    /// <summary>The owner of the target base; empty for an empty asteroid.</summary>
    public string Target { get; set; } = "";

    /// <summary>The target base; for an empty asteroid, where it lies under the id 0.</summary>
    public required BaseSummary To { get; init; }

    /// <summary>The ally's robbery that an assistance joins.</summary>
    public string AssistedId { get; set; } = "";

    /// <summary>The map's id of an empty asteroid that is being settled.</summary>
    public string AsteroidId { get; set; } = "";
    public required List<int> Lords { get; init; }
    public bool Accelerated { get; init; }
    public bool Visible { get; init; }
    public int RetreatPercentage { get; init; }

    /// <summary>How long a support stays at the ally's base.</summary>
    public long AssistanceTime { get; init; }
    public int Microchips { get; init; }
    public required long LeftAt { get; init; }
    public required long ArrivesAt { get; init; }

    public int Status { get; set; }

    /// <summary>Set when the player turned the generals back, or called a support home.</summary>
    public long? TurnedBackAt { get; set; }

    /// <summary>The general the player chose to fight by hand, -1 for the server's choice; none until he chose.</summary>
    public long? AttackerChoice { get; set; }

    /// <summary>The battle that a robbery or capture is fought in, once it has begun.</summary>
    public string? BattleId { get; set; }

    /// <summary>When the battle at the target was decided; the generals fly home from then on.</summary>
    public long? FoughtAt { get; set; }

    /// <summary>The battle's result as the mission carries it home.</summary>
    public JsonObject? Result { get; set; }

    /// <summary>
    /// When the generals leave the target: when its battle was decided, at the arrival, or after the stay of a
    /// support.
    /// </summary>
    public long LeavesAt => TurnedBackAt ?? FoughtAt ?? (ArrivesAt + AssistanceTime);

    /// <summary>They fly home as long as they flew out, or as long as they had flown when turned back.</summary>
    public long ReturnsAt =>
        TurnedBackAt is { } turned && turned < ArrivesAt ? 2 * turned - LeftAt : LeavesAt + (ArrivesAt - LeftAt);

    /// <summary>The allies who were shown this robbery or capture as it set out, so that they might join it.</summary>
    public List<Guid> AlliesTold { get; set; } = [];

    /// <summary>The allies' assistances that joined this robbery or capture; it waits at its target for the last of them.</summary>
    public List<MissionAssistant> Assistants { get; set; } = [];

    /// <summary>What the robbery took from the victim's base.</summary>
    public Dictionary<string, long> Robbed { get; set; } = [];

    /// <summary>Whether an empty asteroid was settled; the new base's id when it was.</summary>
    public int? FoundedBaseId { get; set; }
}
