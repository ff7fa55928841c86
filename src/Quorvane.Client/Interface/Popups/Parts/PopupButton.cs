using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>A button that opens a popup by name.</summary>
public class PopupButton : Behaviour
{
    internal string _popupPath = "";

    public virtual void OnClick()
    {
        if (!Scene.IsSceneChanging)
            PopUpController.Instance.showPopUp(_popupPath);
    }
}
