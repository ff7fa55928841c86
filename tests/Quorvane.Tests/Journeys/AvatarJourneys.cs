/*
 * Plays one journey through the avatar tab: a regular avatar is picked and applied, then a premium
 * one is picked and its purchase declined. The second half builds on the first, because avatar_3
 * has to survive the declined purchase. The server's side is read through Avatar, the client's
 * through PlayerShortInfoManager.
 */
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The avatar tab of the account settings as a player uses it.</summary>
public sealed class AvatarJourneys
{
    [IsolatedFact]
    public void A_regular_avatar_is_applied_everywhere_and_a_premium_one_first_offers_premium()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Avatar);
        game.Advance(seconds: 2);
        var choice = game.The<ChangeAvatarView>();
        Assert.Equal(
            ChangeAvatarModel.RegularAvatars.Count + ChangeAvatarModel.PremiumAvatars.Count,
            choice.ItemsToShow.Count
        );
        Assert.Equal(choice.ItemsToShow[choice.SelectedInd].Id, Avatar(game));

        bool changed = false;
        PlayerShortInfoManager.OnOwnAvatarChanged += () => changed = true;
        game.Click(choice.ShownItems[2]);
        Assert.Equal([false, false, true], choice.ShownItems.Take(3).Select(item => item.Selected));
        game.Click("Apply");
        // The change arrives some time after the click, so the server and the client's short info
        // are compared only once the event has fired.
        game.WaitUntil(() => changed, "the own avatar reloaded");
        Assert.Equal("avatar_3", Avatar(game));
        Assert.Equal("avatar_3", PlayerShortInfoManager.GetIfAlreadyDownloaded(game.Player.Name)!.AvatarId);

        // Without premium, a premium avatar opens the premium account first; leaving it unbought sends nothing.
        game.Click(choice.ShownItems[^1]);
        game.Click("Apply");
        game.ShouldShow("You need a premium account to use this avatar.");
        game.Press(Key.Escape);
        game.Settle();
        // One Escape still leaves the premium window active; the second leads out of it, and by
        // then no apply may be left waiting.
        Assert.True(game.The<PremiumServicesView>().SceneObject.IsActiveInScene);
        game.Press(Key.Escape);
        game.Settle();
        Assert.False(choice._applyWaiting.IsShown);
        Assert.Equal("avatar_3", Avatar(game));
    }

    static string Avatar(Game game) => game.Server.With(game.Player.Name, Profiles.AvatarOf);
}
