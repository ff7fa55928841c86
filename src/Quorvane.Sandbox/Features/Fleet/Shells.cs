namespace Quorvane.Sandbox;

/// <summary>The wire's numbers of the shells that the sandbox hands out.</summary>
public static class Shells
{
    public const int Bazooka = 3;
    public const int SuperBazooka = 4;
    public const int Laser = 101;
}
