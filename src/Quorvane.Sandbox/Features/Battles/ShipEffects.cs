namespace Quorvane.Sandbox;

/// <summary>Which of a ship's shots a timed effect on it forbids while it lasts.</summary>
public enum Forbids
{
    Nothing,
    Everything,

    /// <summary>Every shot but the dispel that would clear it.</summary>
    AllButCures,
    AllButMoves,
}

/// <summary>
/// One row of the effect rules: the wire number of a timed effect on a ship, the shots it forbids, and whether a
/// dispel or the ship's own shot ends it.
/// </summary>
public sealed record EffectRule(
    int Type,
    Forbids Forbids = Forbids.Nothing,
    bool Dispelled = false,
    bool EndsOnShot = false
)
{
    /// <summary>Whether a ship under the effect may fire a shell of the kind.</summary>
    public bool Lets(ShellKind kind) =>
        Forbids switch
        {
            Forbids.Everything => false,
            Forbids.AllButCures => kind.Status == OwnStatus.Dispel,
            Forbids.AllButMoves => kind.Shot == ShotKind.Move,
            _ => true,
        };
}

/// <summary>The timed effects on a ship by wire number, as the client names them, with what each does in a fight.</summary>
public static class ShipEffects
{
    public const int Blindness = 1;
    public const int Disability = 2;
    public const int Invisibility = 3;
    public const int Invulnerability = 4;
    public const int AnotherDimension = 5;
    public const int UnlimitedEnergy = 6;
    public const int InvulnerabilityToEffects = 7;
    public const int Dispel = 8;
    public const int Retreat = 9;
    public const int Bog = 10;
    public const int Disability2 = 11;
    public const int ImmortalityAfterJoin = 12;

    static readonly EffectRule[] Rules =
    [
        new(Blindness, Dispelled: true),
        new(Disability, Forbids.AllButCures, Dispelled: true),
        new(Invisibility, EndsOnShot: true),
        new(Invulnerability),
        new(AnotherDimension, Forbids.AllButCures, Dispelled: true),
        new(UnlimitedEnergy),
        new(InvulnerabilityToEffects),
        new(Dispel),
        new(Retreat),
        new(Bog, Dispelled: true),
        new(Disability2, Forbids.Everything, Dispelled: true),
        new(ImmortalityAfterJoin, Forbids.AllButMoves),
    ];

    static readonly EffectRule?[] ByType = NumberedRows.Index(Rules, rule => rule.Type);

    /// <summary>The effects that end when the ship bearing them fires.</summary>
    public static IReadOnlyList<EffectRule> EndedByShots { get; } = [.. Rules.Where(rule => rule.EndsOnShot)];

    public static EffectRule? Of(int type) => (uint)type < (uint)ByType.Length ? ByType[type] : null;

    /// <summary>Whether none of the effects on a ship forbids it to fire a shell of the kind.</summary>
    public static bool Let(List<ShipEffect> effects, ShellKind kind)
    {
        foreach (var effect in effects)
        {
            if (Of(effect.Type) is { } rule && !rule.Lets(kind))
                return false;
        }
        return true;
    }
}
