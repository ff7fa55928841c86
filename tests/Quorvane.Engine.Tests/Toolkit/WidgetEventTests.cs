/*
 * Plays mouse, wheel and touch input against small interfaces and checks which widget reacts, and
 * in what order. Each test builds its scene with a WidgetRig, queues input through the rig or
 * straight into InputQueue, and runs frames until the queue is empty. Clicked boxes add their
 * names to rig.Heard, so comparing that list checks receiver and order together.
 */
namespace Quorvane.Tests;

public class WidgetEventTests
{
    static readonly Vector2 Square = new(100);

    [Fact]
    public void A_click_reaches_the_nearest_then_the_latest_collider_that_no_clip_hides()
    {
        using var rig = new WidgetRig();
        rig.Box("near", new Vector3(-80, 0, -800), Square);
        var window = rig.Box("window", default, new Vector2(600));
        rig.Box("earlier", default, Square, window);
        rig.Box("later", new Vector3(60, 0, 0), Square, window);
        var inner = rig.Clip(new Vector2(40, 600), rig.Clip(new Vector2(600, 420)));
        rig.Box("clipped", new Vector3(0, 200, -5), Square, inner);

        // Some points lie in several boxes: x -40 is in near, window and earlier, and near wins by
        // its z of -800, while at 30 later beats earlier at the same z. Clipped loses (30, 200) to
        // the inner clip, which ends at x 20, and (0, 230) to the outer one, which ends at y 210.
        // Nothing lies at 500, so seven clicks give six names.
        foreach (var (x, y) in new[] { (-40, 0), (0, 0), (30, 0), (0, 200), (30, 200), (0, 230), (500, 0) })
            rig.Click(x, y);

        Assert.Equal(["near", "earlier", "later", "clipped", "window", "window"], rig.Heard);
    }

    [Fact]
    public void Rapid_clicks_and_taps_all_arrive_in_order()
    {
        using var rig = new WidgetRig();
        rig.Box("left", new Vector3(-100, 0, 0), Square);
        rig.Box("right", new Vector3(100, 0, 0), Square);

        // All 100 presses, releases and touches are queued before a frame runs. Touch x 740 is 100
        // right of the middle, on the right box.
        for (var i = 0; i < 25; i++)
        {
            rig.Point(-100, 0);
            InputQueue.Press(Key.MouseLeft);
            InputQueue.Release(Key.MouseLeft);
            InputQueue.Touch(7, TouchState.Began, new Vector2(740, 360));
            InputQueue.Touch(7, TouchState.Ended, new Vector2(740, 360));
        }
        rig.Settle();

        Assert.Equal(Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? "left" : "right"), rig.Heard);
    }

    [Fact]
    public void Dragging_a_row_scrolls_its_list_instead_of_clicking_and_the_list_stays_in_bounds()
    {
        using var rig = new WidgetRig();
        var view = rig.Clip(new Vector2(100, 200)).Add<ScrollView>();
        var rows = Enumerable
            .Range(0, 6)
            .Select(i => rig.Box($"{i}", new Vector3(0, 50 - 100 * i, 0), Square, view.SceneObject))
            .ToList();

        // Six rows of 100 in a view of 200 leave 400 to scroll, so a drag of 100 gives 0.25.
        rig.Drag(new Vector2(0, -50), new Vector2(0, 50));
        Assert.Empty(rig.Heard);
        Assert.Equal(0.25f, view.Amount.Y, 0.01f);

        // At the far end the rows have moved up by 400, which brings row 5 from -450 to -50.
        InputQueue.TurnWheel(-100);
        rig.Engine.Frames(60);
        rig.Click(0, -50);
        Assert.Equal(["5"], rig.Heard);

        rows.Skip(1).ToList().ForEach(row => row.DestroyNow());
        rig.Engine.Frames(60);
        Assert.Equal(50, rows[0].Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void A_window_destroyed_after_its_button_was_clicked_and_selected_is_let_go()
    {
        using var rig = new WidgetRig();
        var window = ClickedAndDestroyed(rig);
        rig.Engine.Frames();
        GC.Collect();
        // The second collection takes what finalizers still held during the first.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal(["button"], rig.Heard);
        Assert.False(window.IsAlive);
    }

    /// <summary>Apart, so that no local of the test keeps the window.</summary>
    static WeakReference ClickedAndDestroyed(WidgetRig rig)
    {
        var window = rig.Root.AddChild("Window");
        rig.Box("button", default, Square, window);
        rig.Click(0, 0);
        Assert.Equal("button", WidgetEvents.Selected?.Name);
        window.DestroyNow();
        return new WeakReference(window);
    }

    [Fact]
    public void A_drop_down_list_reaches_out_of_its_clip_and_closes_on_a_choice_or_a_click_elsewhere()
    {
        using var rig = new WidgetRig();
        var list = rig.Box("list", default, new Vector2(200, 40), rig.Clip(new Vector2(200, 40))).Add<DropDownWidget>();
        list.Items = ["one", "two", "three"];
        rig.Engine.Frames();
        var chosen = new List<string>();
        list.SelectionChanged += chosen.Add;

        rig.Click(0, 0);
        rig.Click(0, -80);
        Assert.False(list.IsOpen);

        rig.Click(0, 0);
        Assert.True(list.IsOpen);
        rig.Click(400, 0);
        Assert.False(list.IsOpen);
        Assert.Equal(["two"], chosen);
    }

    [Fact]
    public void A_slider_reports_once_at_first_and_then_every_step_it_is_dragged_to()
    {
        using var rig = new WidgetRig();
        var slider = rig.Box("slider", default, new Vector2(200, 20)).Add<SliderWidget>();
        slider.Foreground = slider.SceneObject.AddChild("Bar").Transform;
        (slider.Foreground.LocalPosition, slider.FullSize, slider.Steps) = (
            new Vector3(-100, 0, 0),
            new Vector2(200, 20),
            5
        );
        var values = new List<float>();
        slider.Changed += values.Add;
        rig.Engine.Frames();

        // The bar starts at -100 and is 200 wide, so -45 is 0.275 of it and snaps to 0.25, the
        // nearest of the steps 0, 0.25, 0.5, 0.75 and 1. The end at 400 is held to 1.
        rig.Drag(new Vector2(-45, 0), new Vector2(400, 90));

        Assert.Equal([0, 0.25f, 1], values);
    }
}
