namespace Quorvane.Sandbox;

/// <summary>Something that stops using energy and workers when the player, or a shortage, pauses it.</summary>
public abstract class Pausable
{
    public bool Paused { get; set; }
    public bool AutoPaused { get; set; }
    public bool IsOn => !Paused && !AutoPaused;
}
