/*
 * Opens the star map in a game of its own, switches the grid on through the Layers window and
 * inspects the grid cell directly. One test reads the cell's labels and the points of a circle it
 * draws; the other changes the resolution and watches the label container's scale catch up. Both
 * close the popups and let two seconds pass before they look up the cell.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using Quorvane.Client.Oort;
using Quorvane.Client.UI;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>The map's grid layer, switched on from the layers window.</summary>
public class OortGridJourneys
{
    [IsolatedFact]
    public void The_grid_walks_its_labels_rims_first_and_lays_a_circle_facing_the_camera_every_twenty_degrees()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 3);
        game.Click("Layers");
        game.Click("Grid");
        PopUpController.Instance.closeAllPopups();
        game.Advance(seconds: 2);
        var cell = game.The<OortCloudCellBehaviour>();

        var texts = cell.getLabelIterator().Select(label => label.Text).ToList();
        // Two rims of 10 labels come first, then 19 labels in steps of 20 degrees: 18 steps make
        // 360, so the last label is "0" again like the first.
        Assert.Equal(10 + 10 + 19, texts.Count);
        Assert.Equal(["90", "-70", "-50", "-30", "-10", "10", "30", "50", "70", "90"], texts[..10]);
        Assert.Equal(["90", "70", "50", "30", "10", "-10", "-30", "-50", "-70", "-90"], texts[10..20]);
        Assert.Equal(["0", "-20", "-40"], texts[20..23]);
        Assert.Equal("0", texts[^1]);

        // The circle adds its points to this list, so whatever the grid left there has to go
        // before they are counted.
        cell._points.Clear();
        cell.drawOrthoCircle(2);
        // One point every 20 degrees gives 360 / 20 = 18, and the 19th closes the circle. Point 9
        // lies at 9 * 20 = 180 degrees, opposite the start, hence (0, -2, 0) for radius 2.
        Assert.Equal(19, cell._points.Count);
        Assert.Equal(new Vector3(0, 2, 0), cell._points[0]);
        Assert.Equal(0, cell._points[9].X, 0.001f);
        Assert.Equal(-2, cell._points[9].Y, 0.001f);
        Assert.All(cell._points, point => Assert.Equal(2, point.Length(), 0.001f));
        cell._points.Clear();
    }

    [IsolatedFact]
    public void The_labels_take_the_interfaces_units_per_pixel_again_half_a_second_after_the_screen_changes()
    {
        using var game = Game.StartLoggedIn(Accounts.Developed);
        game.Click(game.The<BaseNavigationPanel>()._oortCloudNavigationButton);
        game.WaitUntil(
            () => Scene.CurrentSceneName == Scene.OortCloud && OortView2.Instance is not null,
            "the map",
            60
        );
        game.Advance(seconds: 3);
        game.Click("Layers");
        game.Click("Grid");
        PopUpController.Instance.closeAllPopups();
        game.Advance(seconds: 2);
        var cell = game.The<OortCloudCellBehaviour>();
        var root = cell.SceneObject.GetInParents<WidgetRoot>()!;
        Assert.Equal(root.UnitsPerPixel, cell._container.LocalScale.X, 0.0001f);
        Assert.Equal(1.01f, OortSceneView.Instance!.Grid.Transform.LocalScale.X, 0.0001f);

        // The quality level is passed back unchanged, so the screen size is what alters the units
        // per pixel.
        SettingsController.SetQuality(Quality.Level, 1280, 900, Display.FullScreen);
        game.Frames();
        // The old scale must still be there after the first frames, which shows that the update is
        // delayed and gives the check after one second its meaning.
        Assert.NotEqual(root.UnitsPerPixel, cell._container.LocalScale.X, 0.0001f);
        game.Advance(seconds: 1);
        Assert.Equal(root.UnitsPerPixel, cell._container.LocalScale.X, 0.0001f);
    }
}
