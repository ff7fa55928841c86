namespace Quorvane.Client.Core;

/// <summary>Shows a fresh copy of a widget template below its object each time it is enabled.</summary>
public class Instantiator : Behaviour
{
    [Wired]
    internal SceneObject _template = null!;
    SceneObject? _instance;

    protected override void EnableHook() => _instance = WidgetTools.AddChild(SceneObject, _template);

    protected override void DisableHook()
    {
        // Captured now: the field points at the next copy if this is enabled again within the frame.
        if (_instance.OrNull() is not { } shown)
            return;
        shown.SetActive(false);
        MainLoopInstance.ExecuteAtNextFrame(() => shown.OrNull()?.Destroy());
    }
}
