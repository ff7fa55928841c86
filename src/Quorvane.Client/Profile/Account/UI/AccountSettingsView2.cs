using Quorvane.Client.Interface;

namespace Quorvane.Client.Profile;

/// <summary>The account settings window: login, password and e-mail, the avatar, and the name, each on a tab.</summary>
public class AccountSettingsView2 : Behaviour
{
    public const string PopupName = "Profile/ProfileAccountSettingsPopup";

    public enum Tabs
    {
        Password = 0,
        Avatar = 1,
        Name = 2,
    }

    [Wired]
    internal TabButtonsView _tabs = null!;

    public static void Show() => Show(Tabs.Password);

    public static void Show(Tabs tab)
    {
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<AccountSettingsView2>() is not { } view)
            return;
        // The tabs pick their page again on their first frame.
        view._tabs._activatedTabOnStart = PageOf(tab);
        view._tabs.SetSelected(PageOf(tab));
    }

    /// <summary>The tabs stand in the order login, name, avatar.</summary>
    static int PageOf(Tabs tab) =>
        tab switch
        {
            Tabs.Name => 1,
            Tabs.Avatar => 2,
            _ => 0,
        };

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
