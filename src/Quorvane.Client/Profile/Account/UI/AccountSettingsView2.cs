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
        if (tab == Tabs.Avatar)
        {
            NotYet.Open("Avatar choice");
            return;
        }
        if (PopUpController.Instance.showPopUp(PopupName)?.Get<AccountSettingsView2>() is not { } view)
            return;
        // The tabs pick their page again on their first frame.
        view._tabs._activatedTabOnStart = PageOf(tab);
        view._tabs.SetSelected(PageOf(tab));
    }

    /// <summary>The window's pages are the password's and the name's; the avatar's tab opens the avatar choice.</summary>
    static int PageOf(Tabs tab) => tab == Tabs.Name ? 1 : 0;

    public void OnAvatarTabPressed() => NotYet.Open("Avatar choice");

    public void OnClosePressed() => PopUpController.Instance.closePopup();
}
