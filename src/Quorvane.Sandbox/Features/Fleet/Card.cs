namespace Quorvane.Sandbox;

/// <summary>The kinds of card, named as on the wire.</summary>
public enum CardKind
{
    OFFICER,
    IMPROVE,
    ARTIFACT,
    CONTRACT,
}

/// <summary>One card. The lifetime of an officer or an improve runs only while it is installed.</summary>
public sealed record Card(int Id, CardKind Kind, string Name, long? Lifetime, long? InstalledAt = null)
{
    public long? EndsAt => InstalledAt + Lifetime;

    public object Describe() =>
        new
        {
            Id,
            Name,
            duration = Lifetime,
            startTime = InstalledAt,
        };
}
