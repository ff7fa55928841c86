namespace Quorvane.Client.Interface;

/// <summary>A notice that a click destroys, telling whoever waits for that.</summary>
public class AutoClose : Behaviour
{
    public static event Action? CloseAllertEvent;

    public void OnClick()
    {
        if (CloseAllertEvent is null)
            DebugLog.Warning("No handler for autoclose");
        else
            CloseAllertEvent();
        SceneObject.Destroy();
    }
}
