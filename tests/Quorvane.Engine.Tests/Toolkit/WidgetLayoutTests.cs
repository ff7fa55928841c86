/*
 * Checks where widgets are placed, in what order they are drawn and what a running interface
 * costs. Tests set up a scene with a WidgetRig, run frames so that layouts and tweens take effect,
 * and then read transforms or the quads that rig.Draw collects. Two tests reuse rig.Heard or the
 * thread's allocation counter as their record instead.
 */
namespace Quorvane.Tests;

public class WidgetLayoutTests
{
    [Fact]
    public void A_table_packs_its_shown_children_by_name_and_only_when_asked()
    {
        using var rig = new WidgetRig();
        var table = rig.Root.AddChild("Table").Add<TableLayout>();
        (table.Columns, table.Gap) = (1, new Vector2(4));
        var last = rig.Box("c", default, new Vector2(100, 20), table.SceneObject).Transform;
        var middle = rig.Box("b", default, new Vector2(100, 60), table.SceneObject);
        rig.Box("a", default, new Vector2(100, 10), table.SceneObject);
        rig.Engine.Frames();
        // The children were added as c, b, a but stack as a, b, c. The middle of c is at 10 + 4 +
        // 60 + 4 + 10 = 88 down, and 50 is half its width.
        Assert.Equal(new Vector3(50, -88, 0), last.LocalPosition);

        middle.SetActive(false);
        rig.Engine.Frames();
        Assert.Equal(-88, last.LocalPosition.Y);

        table.NeedsReposition = true;
        rig.Engine.Frames();
        // Without b, c moves up to 10 + 4 + 10 = 24.
        Assert.Equal(-24, last.LocalPosition.Y);
    }

    [Fact]
    public void Anchors_and_stretches_follow_the_screen()
    {
        using var rig = new WidgetRig();
        var corner = rig.Root.AddChild("Corner").Add<Anchor>(anchor => anchor.Side = Pivot.BottomRight).Transform;
        var cover = rig.Root.AddChild("Cover").Add<Stretch>().Transform;

        rig.Engine.Host.Resize(1024, 640);
        rig.Engine.Frames();

        // The interface keeps its height of 720, and its width follows the screen's shape: 720 *
        // 1024 / 640 = 1152.
        Assert.Equal(new Vector3(1152, 720, 1), cover.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(1024, 0, 0), rig.Camera.ToScreen(corner.Position)) < 0.01f);
    }

    [Fact]
    public void A_button_tween_toggles_and_hides_its_target_after_the_way_back()
    {
        using var rig = new WidgetRig();
        var drawer = rig.Root.AddChild("Drawer");
        drawer.SetActive(false);
        drawer.Add<PositionTween>(tween => (tween.To, tween.Duration) = (new Vector3(0, 200, 0), 0.1f));
        var button = rig.Box("button", default, new Vector2(50)).Add<ButtonTween>();
        (button.Target, button.Direction, button.ShowsTarget, button.HideAfter) = (
            drawer,
            PlayDirection.Toggle,
            true,
            HideAfter.Reverse
        );

        rig.Click(0, 0);
        rig.Engine.Frames(10);
        Assert.Equal((true, 200), (drawer.IsActive, drawer.Transform.LocalPosition.Y));

        // The same button now plays the tween backwards. HideAfter.Reverse left the drawer shown
        // after the way out and hides it only after this one.
        rig.Click(0, 0);
        rig.Engine.Frames(10);
        Assert.Equal((false, 0), (drawer.IsActive, drawer.Transform.LocalPosition.Y));
    }

    [Fact]
    public void Widgets_are_drawn_by_z_then_depth_then_hierarchy_in_one_batch()
    {
        using var rig = new WidgetRig();
        // Each box is 2 wide and centred on x + 1, so its left edge is x, which tells the quads
        // apart below. The farthest z comes first, then at z 0 the depths 0, 0 and 5, with the two
        // equal ones in the order they were added.
        foreach (var (x, z, depth) in new[] { (4, -1, 0), (3, 0, 5), (1, 0, 0), (2, 0, 0), (0, 1, 9) })
            rig.Box("box", new Vector3(x + 1, 0, z), new Vector2(2)).GetInChildren<Widget>()!.Depth = depth;
        rig.Label("text").Transform.LocalPosition = new Vector3(0, 0, -2);

        var quads = rig.Draw();

        Assert.Equal(
            [0, 1, 2, 3, 4],
            quads.Vertices.ToArray().Chunk(4).Take(5).Select(quad => (int)quad[0].Position.X)
        );
        Assert.Equal(1, quads.Batches.Length);
    }

    [Fact]
    public void An_atlas_is_retained_before_the_one_it_replaces_is_released()
    {
        using var rig = new WidgetRig();
        Atlas.Retained += (name, _) => rig.Heard.Add($"+{name}");
        Atlas.Released += (name, _) => rig.Heard.Add($"-{name}");

        // No frame runs from here on, so the retaining and releasing must happen in the
        // assignments and the destruction themselves.
        var sprite = rig.Box("box", default, Vector2.One).GetInChildren<SpriteWidget>()!;
        sprite.Atlas = new Atlas("Next");
        sprite.SceneObject.DestroyNow();

        Assert.Equal(["+Test", "+Next", "-Test", "-Next"], rig.Heard);
    }

    [Fact]
    public void A_steady_frame_with_2000_objects_and_500_widgets_allocates_nothing()
    {
        using var rig = new WidgetRig();
        var view = rig.Clip(new Vector2(600)).Add<ScrollView>().SceneObject;
        var table = view.AddChild("Table")
            .Add<TableLayout>(added => (added.Columns, added.WatchesChildren) = (5, true));
        // Each round adds a box, its face, a label and five plain objects, which makes 2000
        // objects and 500 widgets in all.
        for (var i = 0; i < 250; i++)
        {
            var box = rig.Box("box", default, new Vector2(100, 24), table.SceneObject);
            rig.Label($"Row [ff0000]{i}[-]", box, width: 100)
                .SceneObject.Add<AlphaTween>(tween => tween.Repeat = TweenRepeat.PingPong);
            for (var j = 0; j < 5; j++)
                rig.Root.AddChild("Other");
        }
        rig.Root.AddChild("Anchor").Add<Anchor>();
        rig.Point(20, 20);
        // The warm-up lets buffers grow and first-use work finish, so that only the steady cost is
        // measured.
        RunFrames(100);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Drawing something proves that the zero above was not the cost of an empty picture.
        Assert.True(rig.Draw().QuadCount > 500);

        void RunFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                rig.Engine.Frames();
                rig.Draw();
            }
        }
    }
}
