namespace Quorvane.Sandbox;

/// <summary>The fraction that a player belongs to, saved in the form in which it is sent.</summary>
public sealed class FractionState
{
    public string Fraction { get; set; } = "DRIFTERS";
}

/// <summary>A player's fraction and its buffs.</summary>
public sealed class Fractions : Feature
{
    public override void Develop(Turn turn) => turn.State<FractionState>().Fraction = "LANTERN";

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        Buff.From(turn.Rules["configFraction"]["fractions"]![turn.State<FractionState>().Fraction]);

    public override void DescribeSync(Turn turn, JsonObject answer) =>
        answer["fraction"] = Json.From(turn.State<FractionState>());

    public override object? DescribePart(Turn turn, SyncPart part) =>
        part is { Category: "USER", Config: "fraction" } ? new { fraction = turn.State<FractionState>() } : null;
}
