namespace Quorvane.Client.Base;

/// <summary>One look of a worker figure, with the player of its motions.</summary>
public class WorkerView : Behaviour
{
    [Wired]
    public ClipPlayer animation = null!;
}
