namespace Quorvane.Sandbox;

/// <summary>The kinds of asteroid that a fight tells apart: those the spawners leave, and the surprise that bursts into a prize.</summary>
public static class RockKinds
{
    public const int Fire = 1;
    public const int Diamond = 4;
    public const int Surprise = 7;

    /// <summary>The shell that a surprise holds for the ship whose shot bursts it.</summary>
    public const int Prize = ShellKinds.Move;

    /// <summary>The kinds that a random spawner may leave, the surprise among them.</summary>
    public static ReadOnlySpan<int> Spawnable => [0, 1, 2, 4, 5, Surprise];
}
