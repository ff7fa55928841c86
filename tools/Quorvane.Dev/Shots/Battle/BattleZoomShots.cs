using Quorvane.Client.Battle;

namespace Quorvane.Dev;

/// <summary>
/// The battle as far back as the camera goes, the whole height of the field and most of its width on screen, and as
/// near as it comes, the player's ship large in the middle; both reached by the wheel over the field.
/// </summary>
static class BattleZoomShots
{
    [Shot("battle-zoomed-out", Alone = true)]
    static void ZoomedOut(Game game) => Zoom(game, notches: -30);

    [Shot("battle-zoomed-in", Alone = true)]
    static void ZoomedIn(Game game) => Zoom(game, notches: 30);

    static void Zoom(Game game, float notches)
    {
        BattleShots.EnterDemo(game);
        game.Advance(seconds: 2);
        game.Hover(new Vector2(Display.Width / 2f, Display.Height / 2f));
        InputQueue.TurnWheel(notches);
        game.Frames(4);
        BattleCameraController.Instance!.CenterCameraOn(BattleInstance.CurrentShip!.Position);
        game.Frames(10);
    }
}
