namespace Quorvane.Dev;

/// <summary>The avatar tab of the account settings, as it opens and with another avatar picked.</summary>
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
}
