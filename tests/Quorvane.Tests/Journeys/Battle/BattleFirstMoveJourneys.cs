/*
 * Makes the same engine drag twice, during the countdown and after the awakening, and compares the
 * ship's position with its start. Only the second drag may move it.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Domain;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The player's first move drags in a battle, from the engine's button onto the scene below the ship.</summary>
public sealed class BattleFirstMoveJourneys
{
    [IsolatedFact]
    public void A_move_dragged_in_the_countdown_is_refused_and_the_first_one_after_it_moves_the_ship()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        game.Click(captain.name);
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.PreAwaken, "the countdown");
        game.Settle();
        var own = BattleInstance.CurrentShip!;
        var move = Enumerable.Range(0, 12).First(slot => own.WeaponManager[slot].Type == EntityType.Move);

        // The refusal is only tested if the countdown is still running here.
        Assert.False(BattleClient.Awaken);
        var start = own.Position;
        DragMove(game, own, move);
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 15);
        // The extra second gives a wrongly accepted move time to show.
        game.Advance(seconds: 1);
        Assert.False(own.IsMoving);
        Assert.Equal(start.XY, own.Position.XY);

        DragMove(game, own, move);
        // Waiting for the start comes first, since a ship that hasn't set off yet would pass the
        // next wait at once.
        game.WaitUntil(() => own.IsMoving, "the first move", 3);
        game.WaitUntil(() => !own.IsMoving, "the end of the move", 10);
        Assert.True(Vector2.Distance(start.XY, own.Position.XY) > 10, $"{start} to {own.Position}");
    }

    static void DragMove(Game game, ShipBase own, int move)
    {
        // Both ends are worked out on each call; a ship drawn at (400, 300) gives a release at
        // (400, 180).
        var from = Eyes.ScreenPointOf(ShipControllingGUI.GetTutorialButton(move)!.SceneObject);
        var ship = BattleCameraController.Instance!.BattleSceneCamera!.ToScreen(own.Position).XY;
        game.Drag(from, ship + new Vector2(0, -120));
    }
}
