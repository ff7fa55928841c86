namespace Quorvane.Sandbox;

/// <summary>The kinds of card, named as on the wire.</summary>
public enum CardKind
{
    OFFICER,
    IMPROVE,
    ARTIFACT,
    CONTRACT,
    BOSS,
}

/// <summary>One card. The lifetime of an officer or an improve runs only while it is installed.</summary>
public sealed record Card(int Id, CardKind Kind, string Name, long? Lifetime, long? InstalledAt = null)
{
    public long? EndsAt => InstalledAt + Lifetime;

    /// <summary>The boss that a boss card calls up, and the tritium its battle pays.</summary>
    public int Level { get; init; }
    public int Tritium { get; init; }

    public object Describe() =>
        Kind == CardKind.BOSS
            ? new
            {
                Id,
                Name,
                level = Level,
                tritium = Tritium,
            }
            : new
            {
                Id,
                Name,
                duration = Lifetime,
                startTime = InstalledAt,
            };
}
