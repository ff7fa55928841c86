namespace Quorvane.Client.Scenery;

/// <summary>A flat object that the scene's billboard manager keeps turned to the camera.</summary>
public class Billboard : Behaviour
{
    public event EventHandler? Destroyed;

    protected override void FirstFrameHook()
    {
        if (BillboardManager.instance is { } manager)
            manager.AddBillboard(this);
        else
            DebugLog.Error("There is no Billboard managers in scene");
    }

    protected override void DestroyHook() => Destroyed?.Invoke(this, EventArgs.Empty);
}
