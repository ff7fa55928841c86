namespace Quorvane.Client.Battle;

/// <summary>The sizes of a ship's destruction.</summary>
public enum ExplosionSize
{
    Big = 0,
    Medium = 1,
    Small = 2,
}
