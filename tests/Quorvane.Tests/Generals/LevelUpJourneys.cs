using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Client.Oort;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The window of a captain's new level, come up over the map's windows, closed as a player closes it.</summary>
public class LevelUpJourneys
{
    [IsolatedFact]
    public void A_new_level_closes_by_its_own_button_though_the_map_opened_details_above_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        RadarSteps.OpenSectors(game);
        var captain = PlayerModel.Current.OwnLords[0];
        var popups = PopUpController.Instance;
        // The player has stopped pressing, so the new level comes at once.
        game.Advance(WidgetEvents.PressingPause);

        GeneralController.AddExperiance(captain.Id, 5000, captain.exp + 5000);
        game.Frames(2);
        // The map refreshes the details of its chosen object while the player reads the new level.
        OortEntityUIView.ShowDetails(OortView2.Instance!.ShownBaseView!.Model);
        game.Frames(2);
        game.ShouldShow("A new level");
        Assert.Equal(OortEntityUIView.DetailsPopupName, popups.getLastActivePopUp()?.Name);

        game.Click("OK");
        game.Settle();
        game.ShouldNotShow("A new level");
        Assert.Null(popups.GetActivePopUpByName(GeneralLevelUpPopup.PopupName));
        Assert.Equal(OortEntityUIView.DetailsPopupName, popups.getLastActivePopUp()?.Name);

        game.Press(Quorvane.Engine.Key.Escape);
        game.Settle();
        Assert.Equal(RadarSectorsWindow.PopupName, popups.getLastActivePopUp()?.Name);
    }

    /// <summary>
    /// A captain held one point short of a level that needs a science loses what a battle earns: the result and his
    /// card say so and name the science, and his window warns of it.
    /// </summary>
    [IsolatedFact]
    public void Experience_lost_to_a_science_cap_is_told_on_the_result_and_the_card_with_the_science_that_lifts_it()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        var (gained, experience, level) = game.Server.With(
            "Mira",
            turn =>
            {
                var general = Generals.Of(turn)[0];
                (general.Level, general.Experience) = (5, 2400);
                int kept = Generals.GainExperience(turn, general, 300);
                return (kept, general.Experience, general.Level);
            }
        );
        Assert.Equal((99, 2499, 5), (gained, experience, level));
        game.Relogin();
        var captain = PlayerModel.Current.OwnLords[0];
        const string Note =
            "Experience is lost: level 5 is his limit until Cybernetics (level 1) is studied in Science.";

        var result = new BattleResultModel(
            CommandData.FromString(
                $$"""
                {"battleId": "b", "type": 1, "reward": {}, "data": [{"username": "MIRA", "teamName": "blue",
                 "isWin": true, "lordId": {{captain.Id}}, "lordType": "{{Entity.EntityTypeToName(captain.type)}}",
                 "lordName": "{{captain.name}}", "exp": 0, "currentExp": 2499, "level": 5}]}
                """,
                "result"
            )!
        );
        BattleResultView.Show(result);
        game.Settle();
        var reward = game.The<BattleResultView>();
        Assert.True(reward._expCapNote!.SceneObject.IsActiveInScene, "the reward's note of the lost experience");
        Assert.Equal(Note, reward._expCapNote.Text);
        reward.OnDetailsPressed();
        game.Settle();
        Assert.Equal(Note, game.The<BattleResultView>()._expCapNote!.Text);
        PopUpController.Instance.closeAllPopups();
        game.Settle();

        // His window warns once, in a notice that leaves the window to the player.
        CaptainPopup.ShowPopup(captain, PlayerModel.Current.OwnLords);
        game.Settle();
        game.ShouldShow(
            "This captain can rise no further until you study the next level of Cybernetics, on the Leadership tab; "
                + "the experience he gains until then is lost."
        );
        var card = game.The<CaptainPopup>()._mainCaptainView!;
        Assert.True(card._levelCapNote!.SceneObject.IsActiveInScene, "the card's note of the lost experience");
        Assert.Equal(Note, card._levelCapNote.Text);

        // One point short of a level that needs no science, nothing is lost and nothing is told.
        BattleResultView.Show(
            new BattleResultModel(
                CommandData.FromString(
                    $$"""
                    {"battleId": "c", "type": 1, "reward": {}, "data": [{"username": "MIRA", "teamName": "blue",
                     "isWin": true, "lordId": {{captain.Id}}, "lordType": "{{Entity.EntityTypeToName(captain.type)}}",
                     "lordName": "{{captain.name}}", "exp": 40, "currentExp": 1499, "level": 4}]}
                    """,
                    "result"
                )!
            )
        );
        game.Settle();
        Assert.False(game.The<BattleResultView>()._expCapNote!.SceneObject.IsActiveInScene);
    }
}
