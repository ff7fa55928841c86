using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The convoy escort as a newcomer meets it: it waits until he asks for it from its quest, is fought, names itself in
/// its result, and its replay ends in the same figures.
/// </summary>
public sealed class QuestBattleJourneys
{
    [IsolatedFact]
    public void The_convoy_escort_starts_when_asked_for_is_fought_and_its_replay_ends_in_the_same_figures()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                QuestGoals.Begin(turn, QuestBattles.ConvoyEscort);
                Generals.Of(turn)[0].Weapons = [new(0, Shells.Bazooka, 19)];
            }
        );
        game.Relogin();
        game.Click(PlayerModel.Current.OwnLords.Single().name);
        game.Advance(10);
        Assert.Null(BattleInstance.Instance);

        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName(QuestBattles.ConvoyEscort, false)!);
        game.Advance(1);
        game.Click("QUESTS_ACCEPT");
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the battle tips", 20);
        while (!game.Shows("CLOSE") && game.Shows("NEXT"))
            game.Click("BATTLE_TIP_NEXT");
        game.Click("TUTORIAL_CLOSE");
        game.WaitUntil(() => !TutorialPopupView.PopupOpened, "the tips closed");
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                foreach (var enemy in fight.Ships.Where(ship => ship.Team == "red"))
                    (enemy.Hp, enemy.Shield, enemy.InvulnerableUntil) = (1, 0, 0);
                fight.BotsFrozen = true;
            }
        );
        var battle = BattleInstance.Instance!;
        var own = BattleInstance.CurrentShip!;
        var bazooka = BattleJourneys.SlotOf(own, EntityType.Bazooka);
        game.WaitUntil(
            () =>
                Stage.Find<BattleResultView>() is not null
                || game.Shows("A NEW LEVEL")
                || battle.shipManager.ShipsAlive.FirstOrDefault(ship => ship.UserTeam != own.UserTeam) is { } enemy
                    && BattleJourneys.FireAgain(own, enemy, bazooka),
            "the result",
            240
        );
        game.Settle();
        if (game.Shows("A NEW LEVEL"))
            game.Click("OK");
        game.Advance(3);
        var fought = Figures(game);
        Assert.StartsWith("BATTLE OVER | VICTORY | Convoy escort |", fought);
        TimerStands(game);

        game.The<BattleResultView>().OnPlayReplayPressed();
        game.WaitUntil(() => BattleRepeatController.ReplayIsPlaying && BattleClient.Awaken, "the replay", 30);
        game.Click(game.The<ReplayView>()._speedButtons[^1]);
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null, "the replay's result", 300);
        game.Advance(3);
        // The replay's result is the fight's, down to the battle's name.
        Assert.Equal(fought, Figures(game));
        TimerStands(game);

        // Home again, his captain's card no longer holds him in the battle.
        game.The<BattleResultView>().OnClosePressed();
        game.WaitUntil(() => !BattleClient.BattleEntered && BattleInstance.Instance == null, "the way out", 60);
        game.Settle();
        Assert.False(TutorialController.IsPlaying, "the quest's chapter still plays");
        game.Click("Base");
        game.WaitForBase();
        game.ShouldNotShow("In a battle: press his card to join him.");
    }

    /// <summary>
    /// Behind the result, the battle's timer holds the time that was left at its end, no longer counting down to a
    /// side's win that the result has overtaken.
    /// </summary>
    static void TimerStands(Game game)
    {
        var timer = game.The<BattleGUIView>()._endBattleTimer;
        string left = timer.Text;
        Assert.DoesNotContain(" wins in", left);
        game.Advance(5);
        Assert.Equal(left, timer.Text);
    }

    /// <summary>The result window's texts, in the order they show.</summary>
    static string Figures(Game game)
    {
        var window = game.The<BattleResultView>().SceneObject;
        return string.Join(
            " | ",
            window
                .GetAllInChildren<LabelWidget>()
                .Where(label => label.Text.Trim().Length > 0 && Eyes.IsShown(label))
                .Select(label => label.Text)
        );
    }
}
