/*
 * Drives the own replay list through the running game, from the profile window to the stored state
 * behind it. The one journey saves a recent battle, deletes the saved copy, then reveals another
 * battle's outcome and logs in again. Each step builds on the counters and rows the step before
 * left, so their order matters.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Profile;
using Quorvane.Client.Profile.Replays;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The own replay lists from the profile: save a battle under a name, delete it, and reveal one for good.</summary>
public sealed class ReplayListJourneys
{
    [IsolatedFact]
    public void A_recent_battle_is_saved_under_a_name_deleted_again_and_a_revealed_one_stays_revealed_after_a_new_login()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var popup = OpenOwnReplays(game);
        Assert.Equal(("3/10", "1/10"), (popup._lastRepeatsCount.Text, popup._savedRepeatsCount.Text));
        Assert.All(popup.ShownRows, row => Assert.True(row._spoilerAlert.IsActiveInScene));
        Assert.All(popup.ShownRows, row => Assert.False(row._victorySprite.SceneObject.IsActiveInScene));

        game.Click(popup.ShownRows[0]._saveButton);
        game.Settle();
        game.Fill(game.The<InputStringPopup>()._input, "Raid at dawn");
        game.Click("Apply");
        game.WaitUntil(() => game.Shows("The replay is saved."), "the saved alert");
        // The counter is awaited apart from the alert: one saved replay at the start plus this one
        // gives 2/10, and the deletion below brings it back to 1/10.
        game.WaitUntil(() => popup._savedRepeatsCount.Text == "2/10", "the saved counter");
        Assert.Equal(
            "Raid at dawn",
            game.Server.With(game.Player.Name, turn => turn.State<ReplayListState>().Saved[0].Name)
        );

        game.Click("Saved");
        game.Settle();
        var saved = popup.ShownRows[0];
        Assert.True(saved._deleteButton.IsActiveInScene);
        Assert.False(saved._saveButton.IsActiveInScene);
        game.Click(saved._deleteButton);
        game.Settle();
        game.Click("Yes");
        game.WaitUntil(() => popup._savedRepeatsCount.Text == "1/10", "the list without the deleted replay");

        game.Click("Last battles");
        game.Settle();
        // The id is kept because the rows are fetched anew after the login, when neither the old
        // popup nor a row's position identifies the battle.
        string revealed = popup.ShownRows[1].Data!.id;
        game.Click(popup.ShownRows[1]._spoilerAlert);
        game.Settle();
        Assert.False(popup.ShownRows[1]._spoilerAlert.IsActiveInScene);
        Assert.True(popup.ShownRows[1]._victorySprite.SceneObject.IsActiveInScene);

        game.Relogin();
        popup = OpenOwnReplays(game);
        // Single also fails if the revealed battle is missing or listed twice; the next check
        // shows that revealing one battle leaves another covered.
        Assert.False(popup.ShownRows.Single(row => row.Data!.id == revealed)._spoilerAlert.IsActiveInScene);
        Assert.True(popup.ShownRows.First(row => row.Data!.id != revealed)._spoilerAlert.IsActiveInScene);
    }

    /// <summary>
    /// Needs an account with exactly three recent battles, since the wait ends only at that row
    /// count.
    /// </summary>
    static BattleRepliesPopupView OpenOwnReplays(Game game)
    {
        game.Click("Avatar");
        game.WaitUntil(() => Stage.FindAll<ProfileView2>().Any(view => view.Model != null), "the own profile");
        game.Click("Battle replays");
        game.WaitUntil(() => BattleRepliesPopupView.Instance?.ShownRows.Count == 3, "the recent battles");
        return BattleRepliesPopupView.Instance!;
    }
}
