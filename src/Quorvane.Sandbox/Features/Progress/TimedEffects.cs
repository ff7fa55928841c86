namespace Quorvane.Sandbox;

/// <summary>A buff that only the server knows of, with the type number of its source and its last moment.</summary>
public sealed record TimedEffect(Buff Buff, int Source, long Until)
{
    public const int Sabotage = 201;
    public const int Festival = 2003;
}

/// <summary>The effects that lie on a player.</summary>
public sealed class TimedEffectState
{
    public List<TimedEffect> Effects { get; set; } = [];
}

/// <summary>The buffs that the client can't work out by itself, and is therefore sent.</summary>
public sealed class TimedEffects : Feature
{
    public override int Order => 10;

    public static List<TimedEffect> Of(Turn turn) => turn.State<TimedEffectState>().Effects;

    public override void Develop(Turn turn) =>
        Of(turn)
            .Add(
                new(
                    new Buff("/BASE_ID/*/RESEARCH_POINTS_GENERATION/", Multiplier: 0.05f),
                    TimedEffect.Festival,
                    turn.Now + 3 * Spans.Day
                )
            );

    public override long? NextChange(Turn turn) => Of(turn).Min(effect => (long?)effect.Until);

    public override void Settle(Turn turn) => Of(turn).RemoveAll(effect => effect.Until <= turn.Now);

    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time) : null;

    public override IEnumerable<Buff> Buffs(Turn turn) => Of(turn).Select(effect => effect.Buff);

    public override IEnumerable<object> DescribeBuffs(Turn turn) =>
        Of(turn).Select(effect => (effect.Buff with { Source = new(effect.Source) }).Describe());
}
