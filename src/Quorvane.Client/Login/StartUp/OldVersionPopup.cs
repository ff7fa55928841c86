using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Login;

/// <summary>Tells the player that this client is too old, and leads to the download.</summary>
public class OldVersionPopup : Behaviour
{
    public static void Show() => PopUpController.Instance.showPopUp("OldVersionPopup");

    public void OnUpdatePressed() => URLTools.OpenURL(ConfigMaster.UpdateClientURL);
}
