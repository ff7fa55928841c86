namespace Quorvane.Sandbox;

/// <summary>The wire's numbers of the shells that the sandbox hands out.</summary>
public static class Shells
{
    public const int Bazooka = 3;
    public const int SuperBazooka = 4;
    public const int Laser = 101;
    public const int Invisibility = 52;
    public const int Dispel = 134;
    public const int DeathLaser = 125;
    public const int BlackHole = 111;
    public const int Barrier = 113;
    public const int Crystal = 100;
    public const int CrazyDrone = 117;
    public const int Nuke = 107;
}
