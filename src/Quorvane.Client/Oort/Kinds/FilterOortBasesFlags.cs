namespace Quorvane.Client.Oort;

/// <summary>The layers and relations the map shows; <see cref="All"/> is a flag of its own.</summary>
[Flags]
public enum FilterOortBasesFlags
{
    Own = 1,
    Enemy = 2,
    Ally = 4,
    Agression = 8,
    Clan = 16,
    AsteroidNames = 32,
    QuorvaneNames = 64,
    Coordinates = 128,
    Ai = 256,
    All = 512,
    Neutral = 1024,
    Grid = 2048,
}
