/*
 * Enters the captain's battle in the desktop layout and reads the camera's X around three pointer
 * states: held at the right edge, gone from the window, and back at the edge with the setting off.
 * Only the first may move it.
 */
using Quorvane.Client.Battle;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Desktop;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>In the desktop layout the pointer held at the screen's edge pans the battle, as the settings allow.</summary>
public sealed class BattleEdgeScrollJourneys
{
    [IsolatedFact]
    public void The_pointer_at_the_edge_pans_until_it_leaves_the_window_or_the_setting_is_off()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed, new GameOptions { Layout = InterfaceLayout.Desktop });
        var captain = PlayerModel.Current.OwnLords.Single(lord => lord.CanEnterFight);
        game.Click(captain.name);
        game.Click("Yes");
        game.WaitUntil(() => BattleClient.Awaken, "the awakening", 30);
        game.Settle();
        var camera = BattleCameraController.Instance!;
        float Across() => camera._cameraTransform.Position.X;

        var edge = new Vector2(Display.Width - 3, Display.Height * 0.45f);
        // Starting 300 pixels inside the edge gives a reading taken before the edge can pan.
        InputQueue.MoveMouse(edge - new Vector2(300, 0));
        game.Settle();
        var before = Across();
        InputQueue.MoveMouse(edge);
        game.Frames(20);
        var moved = Across();
        Assert.True(moved > before + 50, $"the camera went from {before} to {moved}");

        InputQueue.LeaveWindow();
        // These five frames keep any last movement out of the baseline.
        game.Frames(5);
        var left = Across();
        game.Frames(20);
        // The integer 1 is a precision: both values are rounded to one decimal place.
        Assert.Equal(left, Across(), 1);

        SettingsController.SetSetting(SettingsEnum.MoveScreenArrowBorders, false);
        // Switching the controller off and on checks one enabled with the setting already off.
        camera.Enabled = false;
        camera.Enabled = true;
        InputQueue.MoveMouse(edge);
        game.Frames(5);
        var off = Across();
        game.Frames(20);
        Assert.Equal(off, Across(), 1);
    }
}
