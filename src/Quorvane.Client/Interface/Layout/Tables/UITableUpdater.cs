namespace Quorvane.Client.Interface;

/// <summary>Keeps a table laid out while the animation of this row plays.</summary>
public class UITableUpdater : Behaviour
{
    [Wired]
    public TableLayout Table = null!;
    ClipPlayer? _animation;

    protected override void FirstFrameHook() => _animation = SceneObject.Get<ClipPlayer>();

    protected override void FrameTick()
    {
        if (_animation is { IsAnyPlaying: true })
            Table.NeedsReposition = true;
    }
}
