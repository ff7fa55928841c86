/*
 * Runs one battle from its waiting window to its first kills and compares what the interface shows
 * with the client's ships. The waiting window is tried first, on its own and before any fight;
 * then a captain enters one, and the players' progress bar is followed up to the awakening. After
 * that the statistics panel is opened and its rows are matched to the ships by their ids. To get
 * kills quickly the test weakens the foes in the sandbox's own state and lets the autopilot fight,
 * so the later checks wait for events instead of counting frames.
 */
using System.Globalization;
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>The wait before a battle and the battle's statistics, in a captain's battle against the sandbox.</summary>
public sealed class BattleStatsJourneys
{
    [IsolatedFact]
    public void The_wait_shows_its_tips_and_the_statistics_follow_hull_shield_and_kills_of_both_teams()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);

        BattleStartWaitingView.Show();
        game.Frames(2);
        var waiting = game.The<BattleStartWaitingView>();
        // Asking for the window while it is already open must not stack a second one.
        BattleStartWaitingView.Show();
        game.Frames(2);
        Assert.Single(Stage.FindAll<BattleStartWaitingView>());
        // The count is the first number without a tip, not the number of tips: with tips 1 to 5 it
        // would be 6. That is why the index checked below ends at the count less one.
        Assert.Equal(BattleStartWaitingView.CountTips(), waiting._tipsCount);
        Assert.False(QuorvaneLocalization.KeyExists("WAITING_BATTLE_TIP_" + waiting._tipsCount));
        // An alert raised while the waiting window is up is dropped from view, so the top alert
        // stays empty.
        AlertsManager.ShowAlert("NOT_SHOWN_WHILE_WAITING");
        Assert.Equal("", AlertsManager.GetTopAlert());
        for (var tip = 0; tip < 6; tip++)
        {
            Assert.InRange(waiting._tipIndex, 1, waiting._tipsCount - 1);
            Assert.Equal(
                QuorvaneLocalization.getValue("WAITING_BATTLE_TIP_" + waiting._tipIndex),
                waiting._tipLabel.Text
            );
            game.Advance(seconds: 4.1);
        }
        PopUpController.Instance.closePopup();
        game.Frames(2);
        Assert.False(BattleStartWaitingView.Opened);

        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleGUIView.Instance is not null, "the battle's interface", 20);
        var bar = WaitForPlayersTip.Instance!;
        Assert.True(bar._parent.IsActiveInScene);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
        game.Frames(5);
        Assert.Equal("100%", bar._progressLabel!.Text);
        Assert.False(bar._parent.IsActive);
        // Once the battle is awake, a late request for the waiting window must open nothing over
        // it.
        BattleStartWaitingView.Show();
        game.Frames(2);
        Assert.Empty(Stage.FindAll<BattleStartWaitingView>());

        var gui = BattleGUIView.Instance!;
        game.Click("BATTLE_STATS");
        game.Frames(2);
        var ships = BattleInstance.Instance!.shipManager!;
        var own = BattleInstance.CurrentShip!;
        // Turned into a list at once, because the foes are used again below to find the ship
        // behind the first row. Drones are left out, as they have no row.
        var foes = ships
            .ShipsAlive.Where(ship => ship.UserTeam != own.UserTeam && !ShipBase.IsDrone(ship.Type))
            .ToList();
        var friends = ships.ShipsAlive.Where(ship => ship.UserTeam == own.UserTeam && !ShipBase.IsDrone(ship.Type));
        // The player's own side is compared without regard to order, the foes in the order of the
        // ship list, so row 0 belongs to foes[0].
        Assert.Equal(friends.Select(ship => (long)ship.Id).Order(), gui._shownAlphaShipIds.Order());
        Assert.Equal(foes.Select(ship => (long)ship.Id), gui._shownBetaShipIds);
        var ownRow = gui._shownAlphaUserViews[gui._shownAlphaShipIds.IndexOf(own.Id)];
        Assert.Equal(own.ShownShipName, ownRow.UserName.Text);
        Assert.Equal($"[00FF00]{own.CurrHP}[000000]//[00FFFF]{own.CurrShieldHP}", ownRow.ShipStats.Text);

        // The start stands back to show the nearest foe, and at the far zoom the field's border keeps the camera
        // where it is: from near, the row brings the camera to its ship.
        for (var press = 0; press < 20; press++)
            BattleCameraController.Instance!.OnZoomInPressed();
        game.Frames(1);
        var foeRow = gui._shownBetaUserViews[0];
        game.Click(foeRow);
        game.Frames(1);
        var camera = BattleCameraController.Instance!._cameraTransform.Position;
        Assert.InRange(camera.X, foes[0].Position.X - 1, foes[0].Position.X + 1);

        var ownId = own.Id;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                // One point of hull, no shield and no protection let any hit destroy a foe, while
                // the player's ship cannot be hurt and so lasts until the kills come.
                foreach (var foe in fight.Ships.Where(ship => ship.Team != fight.Ship(ownId)!.Team))
                    (foe.Hp, foe.Shield, foe.InvulnerableUntil) = (1, 0, 0);
                fight.Ship(ownId)!.InvulnerableUntil = long.MaxValue;
            }
        );
        gui.SetAutopilotEnabled(true);
        // The text of a row whose ship has neither hull nor shield left, in the same colour marks
        // as the living ship's row above.
        const string Gone = "[00FF00]0[000000]//[00FFFF]0";
        game.WaitUntil(() => gui._shownBetaUserViews.Any(row => row.ShipStats.Text == Gone), "a foe destroyed", 90);
        game.Frames(2);
        var lost = gui._shownBetaUserViews.First(row => row.ShipStats.Text == Gone);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), lost.UserName.Color);
        // Waited for apart from the destroyed row, since a kill may be credited later than the
        // hull reaches zero.
        game.WaitUntil(() => ships.ShipsDeadAndAlive.Any(ship => ship.FragsCount > 0), "a kill", 30);
        game.Frames(2);
        // Each team's heading adds up the kills of its ships, the dead ones included, so a ship's
        // kills still count after it is lost.
        foreach (var head in Stage.FindAll<UIUsersTotalList>())
            Assert.Equal(
                ships
                    .ShipsDeadAndAlive.Where(ship => ship.UserTeam == head._team)
                    .Sum(ship => ship.FragsCount)
                    .ToString(CultureInfo.InvariantCulture),
                head._totalFragsCount.Text
            );
        // The kill may be another ship's, so the row is held to whatever the ship itself counts,
        // even 0.
        Assert.Equal(own.FragsCount.ToString(CultureInfo.InvariantCulture), ownRow.Frags!.Text);

        game.Click("BATTLE_STATS");
        game.Frames(1);
        Assert.False(gui._statsParent.IsActive);
    }
}
