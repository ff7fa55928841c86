using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Client.Generals;
using Quorvane.Client.Interface;
using Quorvane.Dev;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>What floats over a battle and what its feed tells, in a captain's battle against the sandbox.</summary>
public sealed class BattleFeedJourneys
{
    [IsolatedFact]
    public void Hits_rise_as_numbers_and_a_kill_reaches_the_feed_only_once_battle_messages_are_on()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        GeneralController.EnterCaptainsFight(captain.Id);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 20);
        var own = BattleInstance.CurrentShip!;
        var feed = BattleMessages.Instance!;

        var hull = own.CurrHP + own.CurrShieldHP;
        game.WaitUntil(() => own.CurrHP + own.CurrShieldHP < hull, "the enemy's fire", 60);
        var numbers = Stage.AllObjects().SelectMany(shown => shown.GetAll<DamageNotificationView>()).ToList();
        Assert.Contains(numbers, number => number._label.Text.StartsWith('-') && number.SceneObject.IsActiveInScene);
        // The hit's number rises over the ship that was hit, not somewhere else on the screen; others may be rising
        // over other ships, or from earlier hits.
        var shipOnScreen = BattleCameraController.Instance!.BattleSceneCamera!.ToScreen(own.Position).XY;
        Assert.Contains(
            numbers,
            number =>
                number.SceneObject.IsActiveInScene
                && Vector2.Distance(Eyes.ScreenPointOf(number.SceneObject), shipOnScreen) < 200
        );
        Assert.Empty(feed.Messages);

        GraphicsSettingBehaviour.BattleMessagesOn = true;
        var ownId = own.Id;
        game.Server.With(
            game.Player.Name,
            turn =>
            {
                var fight = Battles.Of(turn).Single();
                // Bare and kept bare: a foe whose shield falls low reloads it.
                foreach (var foe in fight.Ships.Where(ship => ship.Team != fight.Ship(ownId)!.Team))
                {
                    (foe.Hp, foe.Shield, foe.InvulnerableUntil) = (1, 0, 0);
                    foe.Devices.RemoveAll(device => device.Type == ShellKinds.Shield);
                }
                fight.Ship(ownId)!.InvulnerableUntil = long.MaxValue;
                fight.Ship(ownId)!.Devices.ForEach(device => device.Quantity = -1);
            }
        );
        BattleGUIView.Instance!.SetAutopilotEnabled(true);
        // The autopilot closes in before it fires, so the player's starbase may land the killing shot first: a kill
        // on his side is what the feed must tell.
        game.WaitUntil(() => feed.Messages.Count > 0, "a line of a kill on the player's side", 90);
        Assert.InRange(feed.Messages.Count, 1, feed.MaxBattleMessagesCount);
    }
}
