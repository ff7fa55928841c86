using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The battle's leave window against the sandbox: the retreat waits its time, then takes the general out.</summary>
public sealed class BattlePopupJourneys
{
    [IsolatedFact]
    public void The_retreat_counts_down_from_the_start_and_then_takes_the_ship_out_of_the_battle()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
        var own = BattleInstance.CurrentShip!;
        var ownId = own.Id;
        game.Server.With(
            game.Player.Name,
            turn => Battles.Of(turn).Single().Ship(ownId)!.InvulnerableUntil = long.MaxValue
        );
        var timeout = LeaveBattlePopup.Config!.StartTimeout;
        Assert.True(LeaveBattlePopup.RetreatEnabled);

        BattleGUIView.Instance!.LeaveButtonPressed();
        game.Settle();
        var popup = game.The<LeaveBattlePopup>();
        Assert.True(popup._twoButtonsPart.IsActiveInScene);
        // Staying is the window's lit action, with retreat or without: leaving is there to be chosen, not fallen into.
        Assert.All(
            (SceneObject[])[popup._twoButtonsPart, popup._oneButtonPart],
            part =>
                Assert.Equal(
                    ["BATTLE_LEAVE_CANCEL"],
                    part.GetAllInChildren<ButtonWidget>(true)
                        .Where(button => button.Normal.SpriteName == "Primary")
                        .Select(button => button.SceneObject.Name)
                )
        );
        Assert.True(popup._timeoutPart.IsActiveInScene);
        // The window tells that retreat waits only while it waits.
        Assert.Contains("a while after the start", WindowText(popup));
        // Read as the lobby's countdown reads: minutes, seconds and, after the seconds' point, the thousandths.
        var shown = TimeSpan.ParseExact(popup._timeoutLabel.Text, @"mm\:ss\.fff", null).TotalMilliseconds;
        Assert.InRange(shown, 1, timeout);

        game.Advance(TimeSpan.FromMilliseconds(shown));
        // The countdown reads the battle's smoothed server clock, which the sandbox's real-time answers pull back a
        // little from the stepped one on a busy machine.
        game.WaitUntil(() => !popup._timeoutPart.IsActiveInScene, "the end of the countdown", 5);
        game.Frames(1);
        Assert.DoesNotContain("a while after the start", WindowText(popup));
        game.Click("Retreat");
        game.WaitUntil(() => own.HasEffect(EffectType.Retreat) || own.IsDestroyed, "the retreat", 20);
        Assert.Null(Stage.Find<LeaveBattlePopup>());
        // His weapons leave the screen, and his own panel says in words that he retreats and how long it takes.
        game.Frames(2);
        var panel = Stage.FindAll<ShipControllingGUI>().Single(gui => gui._retreatParent is { IsActiveInScene: true });
        Assert.Contains(
            "Retreat in progress",
            string.Join(" ", panel._retreatParent!.GetAllInChildren<LabelWidget>().Select(label => label.Text))
        );
        game.WaitUntil(
            () =>
                game.Server.With(
                    game.Player.Name,
                    turn => Battles.Of(turn).SingleOrDefault()?.Ship(ownId) is null or { Gone: true }
                ),
            "the ship gone from the battle",
            30
        );
    }

    static string WindowText(LeaveBattlePopup popup) =>
        string.Join(
            " ",
            popup
                .SceneObject.GetAllInChildren<LabelWidget>()
                .Where(label => label.SceneObject.IsActiveInScene)
                .Select(label => label.Text)
        );
}
