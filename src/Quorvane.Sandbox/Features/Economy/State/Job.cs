namespace Quorvane.Sandbox;

/// <summary>A process of a building or an order of a factory, with the points that it had when its base was last run.</summary>
public sealed class Job : Pausable
{
    public required int Id { get; init; }
    public required Work Work { get; init; }

    /// <summary>The product, or what the building will be.</summary>
    public required Kind Result { get; init; }
    public int Count { get; set; } = 1;
    public long Points { get; set; }
    public bool Queued { get; set; }
    public bool IsRunning => IsOn && !Queued;
}
