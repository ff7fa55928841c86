namespace Quorvane.Sandbox;

/// <summary>The shells in one slot of a ship; the type is the shell's number.</summary>
public sealed record ShipWeapon(int SlotIndex, int Type, int Quantity);

/// <summary>A general away at training since a moment, for a number of paid intervals.</summary>
public sealed record Training(long StartTime, int Intervals);

/// <summary>One of a player's generals, with its ship.</summary>
public sealed class General
{
    public required int Id { get; init; }
    public required string Name { get; set; }

    /// <summary>The wire name of the type, such as "WARRIOR".</summary>
    public required string Type { get; init; }
    public required int BaseId { get; set; }
    public int Level { get; set; } = 1;
    public int Experience { get; set; }

    /// <summary>The learned levels by tree and skill.</summary>
    public Dictionary<string, Dictionary<string, int>> Skills { get; set; } = [];
    public List<Card> Cards { get; set; } = [];
    public List<int> PremiumShips { get; set; } = [];
    public int Minibots { get; set; }
    public List<ShipWeapon> Weapons { get; set; } = [];

    /// <summary>What automatic loading fills the slots up to; until the first change by hand, what is aboard.</summary>
    public List<ShipWeapon>? Preset { get; set; }

    /// <summary>The part of a microchip used up at <see cref="FedUpTo"/>; at 1 the next one is due.</summary>
    public double Appetite { get; set; }
    public long FedUpTo { get; set; }

    /// <summary>A microchip was due and the base had none, so the skills don't work.</summary>
    public bool IsHungry { get; set; }

    /// <summary>While it trains, a general eats nothing and keeps its cards, even those that have run out.</summary>
    public Training? Training { get; set; }

    /// <summary>The fight the general is in, from its making until its result.</summary>
    public string? BattleId { get; set; }

    /// <summary>The mission the general flies on, from its sending until it is back or has landed.</summary>
    public string? MissionId { get; set; }
}

/// <summary>A player's generals, in the order of their hiring.</summary>
public sealed class GeneralState
{
    public List<General> Generals { get; set; } = [];
}
