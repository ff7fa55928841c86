namespace Quorvane.Client.Battle;

/// <summary>The kinds of battle asteroid, numbered as the server sends them.</summary>
public enum AsteroidType
{
    ROCK = 0,
    FIRE = 1,
    ICE = 2,
    RADIOACTIVE_POD = 3,
    DIAMOND = 4,
    METAL = 5,
    MINE = 6,
    SURPRISE = 7,
}
