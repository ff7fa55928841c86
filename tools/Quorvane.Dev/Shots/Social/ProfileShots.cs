/*
 * Brings up the profile and the windows around it, such as account settings, rating, clans,
 * rewards and gifts. Shots that start from a profile call Open with a player's name and reach
 * further by clicking child views, found by type, or labels. Others show their window directly or
 * click their way from the HUD. Game time runs between steps because the next target belongs to
 * what the last step opened.
 */
using Quorvane.Client.Diplomacy;
using Quorvane.Client.Fleet;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Quests;

namespace Quorvane.Dev;

/// <summary>The own profile from the top bar, another player's, and the award and gift that they show.</summary>
static class ProfileShots
{
    [Shot("profile-own")]
    static void Own(Game game)
    {
        game.Click("Avatar");
        game.Advance(seconds: 2);
    }

    [Shot("profile-other")]
    static void Other(Game game) => Open(game, "Korvus");

    [Shot("profile-award")]
    static void Award(Game game)
    {
        Open(game, game.Player.Name);
        // Index 0 needs a player with at least one award; General and Gift lean in the same way on
        // a first general and a first gift.
        game.Click(game.The<ProfileView2>()._awardsGrid.SceneObject.GetAllInChildren<AchievementView>()[0]);
        game.Settle();
    }

    [Shot("quests-reward-award")]
    static void QuestAward(Game game)
    {
        // The quest must be known to QuestsModel, since a null from the lookup would throw at Id.
        QuestView.ShowRewardWindow(QuestsModel.Instance.GetQuestByName("Q_SURVEY", true)!.Id);
        game.Advance(seconds: 1);
        // The award is found by the text of its label, so a changed title makes First throw.
        game.Click(
            game.The<QuestRewardInfoPopup>()
                .SceneObject.GetAllInChildren<RewardItemView>()
                .First(item => item._countLabel.Text == "Deep surveyor")
        );
        game.Settle();
    }

    [Shot("profile-general")]
    static void General(Game game)
    {
        Open(game, game.Player.Name);
        game.Click(game.The<ProfileView2>()._capsGrid!.SceneObject.GetAllInChildren<CaptainView>()[0]);
        game.Advance(seconds: 1);
        game.Click("STATISTICS");
        game.Advance(seconds: 1);
        // Looked up only after the STATISTICS click and its wait, as the table belongs to the
        // controller which that click brings up.
        var sections = game.The<GeneralStatisticsController>()._table.SceneObject.GetAllInChildren<ProfileToggleItem>();
        game.Click(sections[0]);
        game.Advance(seconds: 1);
        // Scrolls to the end, with x at 0 and y at 1. The section is opened first, so that its
        // rows count towards the length scrolled.
        game.The<StatisticsPanel>().SceneObject.GetInChildren<ScrollView>()!.Amount = new(0, 1);
        game.Advance(seconds: 1);
    }

    [Shot("profile-gift")]
    static void Gift(Game game)
    {
        Open(game, game.Player.Name);
        game.Click(game.The<ProfileView2>()._giftsGrid.SceneObject.GetAllInChildren<GiftView>()[0]);
        game.Advance(seconds: 2);
    }

    [Shot("account-settings")]
    static void Account(Game game)
    {
        Open(game, game.Player.Name);
        game.Click("Account");
        game.Advance(seconds: 2);
    }

    [Shot("account-change-password")]
    static void ChangePassword(Game game)
    {
        AccountSettingsView2.Show();
        game.Advance(seconds: 1);
        game.Click("Change password");
        game.Advance(seconds: 1);
    }

    [Shot("account-rename")]
    static void Rename(Game game)
    {
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Name);
        game.Advance(seconds: 1);
    }

    [Shot("account-change-name")]
    static void ChangeName(Game game)
    {
        AccountSettingsView2.Show(AccountSettingsView2.Tabs.Name);
        game.Advance(seconds: 1);
        game.Click("Change name");
        game.Advance(seconds: 1);
    }

    [Shot("rating")]
    static void Rating(Game game)
    {
        game.Click("More");
        game.Click("Rating");
        game.Advance(seconds: 2);
    }

    [Shot("rating-victories")]
    static void Victories(Game game)
    {
        RatingView.Show();
        game.Advance(seconds: 2);
        // Where the view has a tab selection control, it is clicked open first so that "Victories"
        // can be reached; where it is null, the tab is clicked straight away.
        if (game.The<RatingView>()._tabSelection is { } tabs)
        {
            game.Click(tabs);
            game.Advance(seconds: 1);
        }
        game.Click("Victories");
        game.Advance(seconds: 2);
        // The filter control is left open for the picture; a view without one keeps the plain
        // victories list.
        if (game.The<RatingView>()._filterSelection is { } filters)
        {
            game.Click(filters);
            game.Advance(seconds: 1);
        }
    }

    [Shot("clan")]
    static void Clan(Game game)
    {
        Open(game, game.Player.Name);
        // The clan is reached by its name on the player's profile, so the account must belong to
        // this clan.
        game.Click("Far Lanterns");
        game.Advance(seconds: 2);
    }

    [Shot("clan-creation")]
    static void ClanCreation(Game game)
    {
        CreateClanView.Show();
        game.Settle();
    }

    [Shot("clan-invitations")]
    static void ClanInvitations(Game game)
    {
        ClanInvitationsView.Show();
        game.Settle();
    }

    [Shot("gift-choice")]
    static void GiftChoice(Game game)
    {
        Open(game, "Korvus");
        // Takes the last button in the other player's part of the profile, so the shot relies on
        // the gift button coming last; a button added after it would be clicked instead.
        game.Click(game.The<ProfileView2>()._otherPlayerProfileParent.GetAllInChildren<ButtonWidget>()[^1]);
        game.Advance(seconds: 2);
    }

    [Shot("gift-send")]
    static void GiftSend(Game game)
    {
        Open(game, "Korvus");
        // Show is given no recipient, so the profile opened just before is what ties the gift to
        // Korvus.
        ChooseGiftView.Show();
        game.Advance(seconds: 1);
        game.Click(game.The<ChooseGiftView>()._table.SceneObject.GetAllInChildren<GiftConfigView>()[0]);
        game.Advance(seconds: 2);
    }

    static void Open(Game game, string player)
    {
        ProfileView2.Show(player);
        game.Advance(seconds: 2);
    }
}
