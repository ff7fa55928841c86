using Quorvane.Client.Config;

namespace Quorvane.Client.Core;

/// <summary>Hides a publisher's copyright notices in every edition but that publisher's.</summary>
public class CopyrightGessop : Behaviour
{
    public List<SceneObject> copyRightObjects = [];

    protected override void CreateHook()
    {
        if (!AppGlobalVariables.ForDrennow)
            copyRightObjects.ForEach(notice => notice.SetActive(false));
    }
}
