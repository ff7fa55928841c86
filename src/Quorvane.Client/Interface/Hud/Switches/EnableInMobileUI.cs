using Quorvane.Client.Config;

namespace Quorvane.Client.Interface;

/// <summary>Keeps some objects only under the mobile interface and others only under the desktop one.</summary>
public class EnableInMobileUI : Behaviour
{
    internal List<SceneObject> _enabledParent = [];
    internal List<SceneObject> _disabledParent = [];

    protected override void CreateHook()
    {
        _enabledParent.ForEach(shown => shown.SetActive(AppGlobalVariables.MobileUI));
        _disabledParent.ForEach(shown => shown.SetActive(!AppGlobalVariables.MobileUI));
    }
}
