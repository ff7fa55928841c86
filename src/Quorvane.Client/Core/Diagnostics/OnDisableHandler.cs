namespace Quorvane.Client.Core;

/// <summary>Logs when its object is disabled.</summary>
public class OnDisableHandler : Behaviour
{
    protected override void DisableHook() => DebugLog.Info($"Disable {SceneObject.Name}");
}
