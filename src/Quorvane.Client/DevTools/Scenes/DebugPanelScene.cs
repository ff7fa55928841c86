namespace Quorvane.Client.DevTools;

/// <summary>Brings the overlay, shown at once, into a developer's scene of its own, and takes it away with the scene.</summary>
public class DebugPanelScene : Behaviour
{
    protected override void FirstFrameHook() => DebugPanel.Init(inseparateScene: true);

    protected override void DestroyHook()
    {
        if (DebugPanel.Instance.OrNull() is { } panel)
            panel.SceneObject.Destroy();
    }
}
