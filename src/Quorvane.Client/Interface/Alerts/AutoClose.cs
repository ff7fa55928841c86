/*
 * Calls the session's CloseAllertEvent handlers at a click and only then destroys its own object,
 * so they run while it still exists; with no handler, it logs a warning and is destroyed all the
 * same.
 */
namespace Quorvane.Client.Interface;

/// <summary>A notice that a click destroys, telling whoever waits for that.</summary>
public class AutoClose : Behaviour
{
    static readonly SessionEvent<Action> CloseAllertEventHeld = new();
    public static event Action? CloseAllertEvent
    {
        add => CloseAllertEventHeld.Add(value);
        remove => CloseAllertEventHeld.Remove(value);
    }

    public void OnClick()
    {
        if (CloseAllertEventHeld.Handlers is null)
            DebugLog.Warning("No handler for autoclose");
        else
            CloseAllertEventHeld.Handlers();
        SceneObject.Destroy();
    }
}
