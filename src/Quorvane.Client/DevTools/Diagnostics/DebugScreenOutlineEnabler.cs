namespace Quorvane.Client.DevTools;

/// <summary>Keeps the object that outlines the main building switched on exactly while the debug page asks for it.</summary>
public sealed class DebugScreenOutlineEnabler : Behaviour
{
    [Wired]
    internal SceneObject _enabledObject = null!;

    protected override void FrameTick()
    {
        if (_enabledObject.IsActive != DebugPage.MainBuildingOutlineEnabled)
            _enabledObject.SetActive(DebugPage.MainBuildingOutlineEnabled);
    }
}
