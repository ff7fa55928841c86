using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Client.Net;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The battle's reward window as its experience counts up and the gained amount springs at the end.</summary>
public sealed class RewardWindowJourneys
{
    [IsolatedTheory]
    [InlineData(134)]
    [InlineData(40)]
    public void The_gained_experience_springs_without_covering_its_bar(int gained)
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.First();
        var record = CommandData.FromString(
            $$"""
            {"isWin": true, "lordId": {{captain.Id}}, "lordType": "{{Entity.EntityTypeToName(captain.type)}}",
             "lordName": "{{captain.name}}", "exp": {{gained}}, "currentExp": {{captain.exp + gained}},
             "minibots": 0, "resources": {"countables": {} } }
            """,
            "reward"
        )!;
        BattleRewardInfoPopup.Show();
        game.Frames(2);
        var window = game.The<BattleRewardInfoPopup>();
        window.Init(record, isMissionBattle: false, isReplay: false);
        var label = window._gainedXPLabel;
        var barTop = WidgetTools.WorldBounds(window._currXPBar.Transform).Max.Y;
        bool sprang = false;
        for (var step = 0; step < 600 && !(sprang && !Tweens.AnyRunning(label.SceneObject)); step++)
        {
            game.Advance(seconds: 0.05);
            sprang |= Tweens.AnyRunning(label.SceneObject);
            if (label.SceneObject.IsActive)
                Assert.True(
                    WidgetTools.WorldBounds(label.Transform).Min.Y >= barTop,
                    $"\"{label.Text}\" over its bar at step {step}"
                );
        }
        Assert.True(sprang, "the gained experience never sprang");
    }

    /// <summary>
    /// In the desktop layout, where the windows under it stay in sight, a fight's result that comes up while he
    /// presses a science's Study, pressed before it opened or as its shutter unfolds, acts on nothing: neither the
    /// study under it nor the result he has not seen, which stays open.
    /// </summary>
    [IsolatedTheory]
    [InlineData(-0.05)]
    [InlineData(0.1)]
    public void A_press_that_lands_as_a_result_opens_acts_neither_on_the_window_under_it_nor_on_the_result(
        double pressedAfter
    )
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        game.Click("Science");
        game.Settle();
        ScienceItemView.ShowPopup(ScienceService.GetScience("mining")!);
        game.Settle();
        var study = Eyes.ScreenPointOf(game.Control("Study"));
        var result = new BattleResultModel(
            CommandDataConverter.FromWholeJsonString(
                """{"battleId": "b", "type": 1, "reward": {}, "data": [{"username": "ANN", "teamName": "blue"}]}""",
                "result"
            )!
        );
        game.Hover(study);
        if (pressedAfter < 0)
            InputQueue.Press(Key.MouseLeft);
        game.Advance(-pressedAfter);
        BattleResultView.Show(result);
        game.Advance(Math.Max(pressedAfter, 0));
        if (pressedAfter >= 0)
            InputQueue.Press(Key.MouseLeft);
        game.Frames(2);
        InputQueue.Release(Key.MouseLeft);
        game.Settle();
        Assert.False(game.Shows("Another science is under research. Pause it and study this one instead?"));
        Assert.NotEqual("mining", ScienceService.StudiedScience);
        Assert.NotNull(Stage.Find<BattleResultView>());
    }

    /// <summary>
    /// A fight that the autopilot fought off screen ends while the player works in the science window: its result and
    /// his captain's new level don't come up under his presses, and come once he has stopped pressing.
    /// </summary>
    [IsolatedFact]
    public void The_result_and_new_level_of_a_fight_fought_off_screen_wait_until_the_player_stops_pressing()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        game.Click("Science");
        game.Settle();
        BattleResultController.Instance!.ShowPopUp(
            CommandDataConverter.FromWholeJsonString(
                """{"battleId": "b", "type": 1, "reward": {}, "data": [{"username": "ANN", "teamName": "blue"}]}""",
                "result"
            )!
        );
        game.Hover(new(Display.Width / 2f, Display.Height / 2f));
        for (var press = 0; press < 8; press++)
        {
            game.Press(Key.MouseRight);
            game.Advance(0.4);
            Assert.Null(Stage.Find<BattleResultView>());
        }

        game.Advance(WidgetEvents.PressingPause);
        Assert.NotNull(Stage.Find<BattleResultView>());

        // The captain's new level that such a fight brings waits likewise.
        PopUpController.Instance.closeAllPopups();
        var captain = PlayerModel.Current.OwnLords[0];
        GeneralController.AddExperiance(captain.Id, 5000, captain.exp + 5000);
        for (var press = 0; press < 8; press++)
        {
            game.Press(Key.MouseRight);
            game.Advance(0.4);
            Assert.Null(Stage.Find<GeneralLevelUpPopup>());
        }
        game.Advance(WidgetEvents.PressingPause);
        Assert.NotNull(Stage.Find<GeneralLevelUpPopup>());
    }
}
