using Quorvane.Client.Config;
using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>Makes a scene's popups ahead of time in the desktop layout, so that their first opening costs nothing.</summary>
public class PopupsPreloader : Behaviour
{
    internal List<string> _popupsToPreload = [];

    public void PreloadPopups()
    {
        if (AppGlobalVariables.MobileUI)
            return;

        PopupSounds.SoundsEnabled = false;
        foreach (var name in _popupsToPreload)
        {
            if (PopUpController.Instance.showPopUp(name) is { } popup)
                PopUpController.Instance.CloseDownTo(popup);
        }
        PopupSounds.SoundsEnabled = true;
    }

    protected override void FirstFrameHook() => GameController.WaitForPopupsInitedAndCall(PreloadPopups);
}
