using Quorvane.Client.Profile;

namespace Quorvane.Dev;

/// <summary>
/// The avatar tab of the account settings, as it opens, with another avatar picked, and asking the price of an upload;
/// the paged chooser of the own profile on its last page of premium avatars.
/// </summary>
static class AvatarShots
{
    [Shot("account-avatar")]
    static void Avatars(Game game)
    {
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);
        game.Advance(seconds: 2);
    }

    [Shot("account-avatar-picked")]
    static void Picked(Game game)
    {
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);
        game.Advance(seconds: 2);
        game.Click(game.The<ChangeAvatarView>().ShownItems[^1]);
        game.Advance(seconds: 1);
    }

    [Shot("account-avatar-upload")]
    static void Upload(Game game)
    {
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);
        game.Advance(seconds: 2);
        game.Click("Upload");
        game.Advance(seconds: 1);
    }

    [Shot("profile-avatar-pages")]
    static void Pages(Game game)
    {
        AvatarPageBehaviour.Show();
        game.Advance(seconds: 1);
        game.Click("PREMIUM");
        game.Click("LastPage");
        game.Advance(seconds: 2);
    }
}
