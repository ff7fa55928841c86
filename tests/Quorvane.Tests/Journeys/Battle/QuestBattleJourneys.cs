using Quorvane.Client.Arena;
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Quests;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>
/// The convoy escort as a newcomer meets it: it waits until he asks for it from its quest, is fought, names itself in
/// its result, and its replay ends in the same figures; lost, it lets his captain and his base go.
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

        // He takes his time over the tips: nobody fires at him meanwhile, and once they are closed he sees his ship and
        // the one that will shoot at him.
        StartEscort(game, reading: 20);
        var own = BattleInstance.CurrentShip!;
        Assert.Equal((own.MaxHP, own.MaxShieldHP), (own.CurrHP, own.CurrShieldHP));
        var view = BattleCameraController.Instance!.BattleSceneCamera!;
        var foe = BattleInstance.Instance!.shipManager.ShipsAlive.First(ship => ship.UserTeam != own.UserTeam);
        Assert.True(OwnShipFollower.InClearArea(view, own.Position), "his ship in view at the start");
        Assert.True(OwnShipFollower.InClearArea(view, foe.Position), "the escort's attacker in view at the start");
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

    [IsolatedFact]
    public void A_convoy_escort_lost_on_time_sends_the_captain_home_and_ends_its_chapter()
    {
        using var game = Game.StartLoggedIn(Accounts.Newcomer);
        game.Server.With(Accounts.Newcomer.Name, turn => QuestGoals.Begin(turn, QuestBattles.ConvoyEscort));
        game.Relogin();
        StartEscort(game);
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                fight.BotsFrozen = true;
                fight.EndTime = turn.Now + 3000;
            }
        );
        game.WaitUntil(() => Stage.Find<BattleResultView>() is not null || game.Shows("A NEW LEVEL"), "the result", 60);
        game.Settle();
        if (game.Shows("A NEW LEVEL"))
            game.Click("OK");
        game.Advance(3);
        Assert.StartsWith("BATTLE OVER | DEFEAT | Convoy escort |", Figures(game));
        game.Server.With(
            Accounts.Newcomer.Name,
            turn =>
            {
                Assert.Empty(Battles.Of(turn));
                Assert.Null(Generals.Of(turn)[0].BattleId);
            }
        );

        game.The<BattleResultView>().OnClosePressed();
        game.WaitUntil(() => !BattleClient.BattleEntered && BattleInstance.Instance == null, "the way out", 60);
        game.Settle();
        game.Click("Base");
        game.WaitForBase();
        game.ShouldNotShow("In a battle: press his card to join him.");
        game.ShouldNotShow("This captain is already in a battle.");

        // The quest's chapter no longer waits for shots in a battle that is gone, holding back the base's prompts.
        game.Advance(10);
        Assert.False(TutorialController.IsPlaying, "the quest's chapter still plays");

        // The lost escort is called up again from its quest window, which offers the battle, not a spent accept.
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName(QuestBattles.ConvoyEscort, false)!);
        game.Advance(1);
        Assert.False(game.The<EventsQuestsView>().QuestDetails._acceptButtonParent!.IsActive, "a spent accept");
        game.Click("QUESTS_CREATE_BATTLE");
        // A quest's battle can't be created afresh alone, so its lobby offers no Play single, and a press that came
        // anyway keeps the lobby rather than leaving it for nothing.
        var lobby = game.The<BattleLobbyView>();
        game.WaitUntil(() => lobby._footer._readyButtonParent.IsActiveInScene, "the ready buttons");
        Assert.False(lobby._footer._playSingleButtonParent.IsActiveInScene, "Play single in a quest's lobby");
        lobby.OnPlaySinglePressed();
        game.Advance(2);
        Assert.Equal(BattleType.Quest, ArenaModel.JoinedBattle?.Type);
        game.Click("ARENA_READY");
        // The lobby warns that his captain carries few shells.
        game.Click("YES");
        game.WaitUntil(() => BattleClient.Awaken, "the second battle's start", 60);
        game.Server.With(Accounts.Newcomer.Name, turn => Assert.Single(Battles.Of(turn)));
    }

    /// <summary>Accepts the convoy escort from its quest window and closes the battle tips.</summary>
    /// <summary>The escort asked for from its quest, and its tips paged through and closed after he read them so long.</summary>
    static void StartEscort(Game game, double reading = 0)
    {
        EventsQuestsView.Show(QuestsModel.Instance.GetQuestByName(QuestBattles.ConvoyEscort, false)!);
        game.Advance(1);
        game.Click("QUESTS_ACCEPT");
        game.WaitUntil(() => BattleClient.Awaken, "the battle's start", 60);
        game.WaitUntil(() => TutorialPopupView.PopupOpened, "the battle tips", 20);
        while (!game.Shows("CLOSE") && game.Shows("NEXT"))
            game.Click("BATTLE_TIP_NEXT");
        game.Advance(reading);
        game.Click("TUTORIAL_CLOSE");
        game.WaitUntil(() => !TutorialPopupView.PopupOpened, "the tips closed");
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
