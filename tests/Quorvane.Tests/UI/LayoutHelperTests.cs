/*
 * Checks the interface's layout components: tables, scroll views, stretching and centring helpers,
 * button rows and screen adaptation. Each test opens a WidgetRig, builds a small scene, wires
 * component fields by hand, and then advances time with Run or calls a method directly before
 * comparing sizes, positions and clip ranges. The rig has to exist before the scene objects, and
 * Run has to come between a change and the check wherever the component acts over frames. Scroller
 * supplies the clipped view for the scrolling tests, and Rows is a row source that the dynamic
 * list test drives and inspects.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public class LayoutHelperTests
{
    [Fact]
    public void Nested_tables_are_laid_out_from_the_innermost()
    {
        // The tables are created from the outside in, so the expected order is the reverse of
        // creation and cannot come about by accident. "plain" has no table, which shows that the
        // search passes through objects without one.
        using var rig = new WidgetRig();
        var outer = new SceneObject("outer");
        var own = outer.AddChild("own");
        var inner = own.AddChild("plain").AddChild("inner");
        var tables = new[] { outer, own, inner }.Select(owner => owner.Add<TableLayout>()).ToList();
        // Layouts caused by start-up happen before the handlers are attached, so the list holds
        // only those set off by the click.
        rig.Run();
        var order = new List<string>();
        tables.ForEach(table => table.Repositioned += () => order.Add(table.SceneObject.Name));

        // The component sits on the middle object, yet the outer table must be laid out too: the
        // effect reaches up to ancestors as well as down. An outer table has to come last, because
        // its cells depend on the sizes that inner tables settle on.
        own.Add<IncludedTablesRepositioner>().OnClick();
        rig.Run(0.2f);

        Assert.Equal(["inner", "own", "outer"], order);
    }

    [Fact]
    public void A_new_screen_size_lays_a_table_out_a_second_later_and_a_router_tells_of_it()
    {
        using var rig = new WidgetRig();
        var table = New<TableLayout>();
        table.SceneObject.Add<TableRepositionOnScreenChange>(watcher => watcher._table = table);
        // The first 1.2 seconds pass before the router exists, so a layout in that time cannot
        // switch the flag off early.
        rig.Run(1.2f);
        var flag = New<EnableDisableSceneObject>(added => added._sceneObject = new SceneObject("flag"));
        New<TableRepositionRouter>(router =>
            (router._table, router._target, router._functionName, router._nextFrame) = (
                table,
                flag.SceneObject,
                nameof(flag.Disable),
                true
            )
        );

        Display.Resize(800, 600);
        // The flag is still on after 0.9 seconds and off after 1.2, which brackets the delay of
        // about a second and leaves room for the extra frame that _nextFrame asks for.
        rig.Run(0.9f);
        Assert.True(flag._sceneObject!.IsActive);
        rig.Run(0.3f);
        Assert.False(flag._sceneObject.IsActive);
    }

    [Fact]
    public void Tools_restyle_a_tree_once_and_a_builder_reuses_the_sprite_of_its_slot()
    {
        using var rig = new WidgetRig();
        var (root, atlas) = (new SceneObject("root"), AtlasOf(8, 8, "slot"));
        var sprite = Box(root);
        // The trigger is set once but the size is read only after 0.1 seconds. A scaling repeated
        // on a later frame would move the size away from 20.
        root.Add<ScaleUIWidjets>(scaler => (scaler._deltaScale, scaler._trigger) = (2, true));
        root.Add<AtlasFontManager>(manager => (manager._newAtlas, manager._setAtlas) = (atlas, true));
        rig.Run(0.1f);
        Assert.Equal((new Vector2(20), atlas), (sprite.Size, sprite.Atlas));

        // The parent passed in is the sprite's own object, so the builder finds a sprite there and
        // must return that one instead of adding a second. It also resets the size from 20 to the
        // 8 by 8 of the slot's picture.
        Assert.Same(sprite, WidgetToolsHelper.AddSprite("slot", Vector3.One, Vector3.Zero, sprite.SceneObject));
        Assert.Equal(new Vector2(8), sprite.Size);
        Assert.True(WidgetToolsHelper.AddSlicedSprite("frame", Vector3.One, Vector3.Zero, root).Depth > sprite.Depth);
    }

    [Fact]
    public void A_clicked_entry_far_down_is_scrolled_up()
    {
        using var rig = new WidgetRig();
        var list = Scroller();
        // The content is 2000 high in a view of 100, so the list has room to travel.
        Box(list.SceneObject, 100, 2000);
        var entry = list
            .SceneObject.AddChild("entry")
            .Add<DragPanelCenterOnObject>(added =>
                (added._panel, added._tweener) = (list, New<ScaleTween>(tween => tween.Enabled = false))
            );
        entry.Transform.LocalPosition = new Vector3(0, -300, 0);

        entry.OnClick();
        rig.Run(2);

        // An entry at -300 needs the list raised by 300 to arrive at 0, the top edge of the view.
        // The tolerance of 1 allows for a movement that ends close to its target.
        Assert.Equal(300, list.Transform.LocalPosition.Y, 1f);
    }

    [Fact]
    public void Sizes_follow_their_content()
    {
        // The helpers feed each other: the content sizes back, and back then sizes the label and
        // both panels. Width runs 200 + 10 = 210 for back, 210 - 20 = 190 for the label line, 210
        // - 10 = 200 for the fitted clip and 210 / 2 = 105 for the widened clip's centre. Changing
        // one input shifts several expectations.
        using var rig = new WidgetRig();
        var (content, frame) = (new SceneObject("content"), new SceneObject("frame"));
        Box(content, 200, 20).Transform.LocalPosition = new Vector3(30, 40, 0);
        var (back, copy, icon, label) = (
            Box(frame),
            Box(frame),
            Box(frame),
            New<LabelWidget>(widget => widget.Text = "long text")
        );
        (icon.Atlas, icon.SpriteName) = (AtlasOf(70, 35, "wide"), "wide");
        var (fitted, widened) = (New<WidgetPanel>(), New<WidgetPanel>());

        New<StretchByContent>(stretch =>
            (stretch._contentParent, stretch._scaledWidget, stretch._offset) = (
                content.Transform,
                back,
                new Vector2(10)
            )
        );
        New<SizeByContent>(size => (size._sizeSource, size._sizeDest) = (content.Transform, copy.Transform));
        // The box lies at 30 across, so the content moves to -30 to bring it to the middle. With
        // _vertical off, the box's height of 40 is left alone and Y stays 0.
        New<CenterSceneObject>(center => (center._objectToCenter, center._vertical) = (content.Transform, false));
        // The 70 by 35 picture comes out at 35 by 17.5, so both sides shrink by the same factor
        // and the proportions survive.
        icon.SceneObject.Add<ClampSprite>();
        label.SceneObject.Add<UILabelStretch>(stretch =>
            (stretch._container, stretch._cutHorizontal) = (back.Transform, 20)
        );
        // "long text" has nine characters, more than the four allowed, which is what turns
        // shrinking on.
        label.SceneObject.Add<ShrinkOnNotFit>(shrink => shrink.MaxChars = 4);
        New<PanelClippingAdjuster2>(fit => (fit._panel, fit._widget, fit._cut) = (fitted, back, new Vector2(10, 5)));
        New<PanelClippingAdjuster>(fit =>
            (fit._panel, fit._tranformToAdjust, fit._adjustCenter) = (widened, back.Transform, true)
        );
        rig.Run(0.1f);

        Assert.Equal([new(210, 75), new(200, 20), new Vector2(35, 17.5f)], new[] { back.Size, copy.Size, icon.Size });
        Assert.Equal(new Vector3(-30, 0, 0), content.Transform.LocalPosition);
        Assert.Equal((190, true), (label.LineWidth, label.ShrinksToFit));
        Assert.Equal((new Vector4(0, 0, 200, 70), new Vector4(105, 0, 210, 0)), (fitted.ClipRange, widened.ClipRange));
    }

    [Fact]
    public void Buttons_share_their_row_and_a_lone_one_moves_to_the_middle()
    {
        using var rig = new WidgetRig();
        var row = New<ButtonsResizer>();
        row._stretches =
        [
            .. Enumerable.Range(0, 5).Select(_ => row.SceneObject.AddChild("button").AddChild("back").Add<Stretch>()),
        ];
        // Hiding the background is enough to take a button out of the count: three of five remain,
        // so the share is 1/3. The check covers the hidden ones as well, since they receive the
        // same width.
        row._stretches[..2].ForEach(stretch => stretch.SceneObject.SetActive(false));
        row.Resize();
        Assert.All(row._stretches, stretch => Assert.Equal(1f / 3, stretch.RelativeSize.X));

        // Only index 4 is left. A lone button gets the fixed width 0.42 instead of the whole row,
        // and it is the button, the parent of the stretch, that moves to half the display width.
        row._stretches[..4].ForEach(stretch => stretch.SceneObject.SetActive(false));
        row.Resize();
        Assert.Equal(
            (0.42f, Display.Width / 2f),
            (row._stretches[4].RelativeSize.X, row._stretches[4].Transform.Parent!.LocalPosition.X)
        );

        var pair = New<TwoButtonsOrOneInCenter>(two =>
            (two._button1, two._button2) = (new SceneObject("a").Transform, new SceneObject("b").Transform)
        );
        // The second button's place must be set before the first SetVisible call. Alone it goes to
        // the midpoint of both places, (0 + 100) / 2 = 50, and it must return to 100 when both are
        // shown.
        pair._button2!.LocalPosition = new Vector3(100, 0, 0);
        pair.SetVisible(false, true);
        Assert.Equal(50, pair._button2.LocalPosition.X);
        pair.SetVisible(true, true);
        Assert.Equal(100, pair._button2.LocalPosition.X);
    }

    [Fact]
    public void The_interface_adapts_to_the_screen()
    {
        using var rig = new WidgetRig();
        var root = New<WidgetRoot>();
        root.SceneObject.Add<UIRootAdjustment>();
        var panel = New<ResolutionControler>();
        var movable = New<DraggableInterface>();
        movable.Init(true, "ShellPos1");
        Display.Resize(1280, 720);
        // At 1280 by 720 this is a quarter of the width and half of the height. Loaded at 1080 by
        // 1920 the same fractions give 270 and 960, so the saved position is relative to the
        // screen and not in pixels.
        movable.Transform.LocalPosition = new Vector3(320, 360, 0);
        movable.SavePosition();

        Display.Resize(1080, 1920);
        rig.Run();
        movable.LoadPosition();

        Assert.Equal((1280, 0.9f), (root.ManualHeight, panel.Transform.LocalScale.X));
        Assert.Equal(new Vector3(270, 960, 0), movable.Transform.LocalPosition);
    }

    [Fact]
    public void An_opening_entry_is_kept_above_the_bottom_of_its_list()
    {
        using var rig = new WidgetRig();
        var list = Scroller();
        var entry = list.SceneObject.AddChild("entry").Add<AccordionDraggablePanelCentering>();
        // The view reaches down to -100, so an entry at -130 lies 30 below it. Raising the list by
        // exactly 30 satisfies the restriction, with no further scrolling.
        entry.Transform.LocalPosition = new Vector3(0, -130, 0);
        Assert.False(entry.GetRestrictionSatisfied());

        entry.ApplyRestriction();

        Assert.True(entry.GetRestrictionSatisfied());
        Assert.Equal(30, list.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_dynamic_list_keeps_only_the_rows_near_its_view_and_brings_them_back()
    {
        using var rig = new WidgetRig();
        var view = Scroller();
        var source = New<Rows>();
        view.SceneObject.Add<DynamicContentUIPanel>(list =>
            (list._panel, list._draggablePanel, list._contentSourceTransform, list._delay) = (
                view.Panel,
                view,
                source.Transform,
                0
            )
        );
        rig.Run(0.5f);
        Assert.InRange(source.Live.Count, 5, 15);

        // Rows are 50 high, so 1000 units carry 20 of them past the top. First may lag at 15
        // because a few rows just outside the view are kept.
        view.MoveBy(new Vector2(0, 1000));
        rig.Run(1);
        Assert.InRange(source.First, 15, 20);
        Assert.InRange(source.Live.Count, 3, 15);

        view.MoveBy(new Vector2(0, -1000));
        rig.Run(1);
        Assert.Equal(0, source.First);
        // After the way back, row i must again lie at -50 * i. Rows spawned on top that were
        // placed wrongly would show up here as gaps or overlaps.
        Assert.Equal(source.Live.Select((_, i) => -50f * i), source.Live.Select(row => row.Transform.LocalPosition.Y));
    }

    /// <summary>
    /// The clip range holds the centre and then the size: centred on -50 and 100 high, the view
    /// spans 0 down to -100. The expected scroll distances in the tests depend on these numbers.
    /// </summary>
    static ScrollView Scroller()
    {
        var view = New<ScrollView>();
        (view.Panel.Clips, view.Panel.ClipRange) = (true, new Vector4(0, -50, 100, 100));
        return view;
    }

    /// <summary>
    /// An endless row source. Live mirrors the rows in order from top to bottom, and First is the
    /// index of its top row in the endless sequence, so it must change by as many rows as are added
    /// or removed at the top.
    /// </summary>
    sealed class Rows : Behaviour, IDynamicContentView
    {
        public List<DynamicContentItem> Live { get; } = [];
        public int First { get; private set; }

        public bool CanSpawnDown() => true;

        public bool CanSpawnUp() => First > 0;

        public bool CanRemoveDown() => true;

        public bool CanRemoveUp() => true;

        /// <summary>
        /// The sequence is lazy: a row is created only when the caller reaches it, and Live.Count
        /// is read at that moment, so each row lands at the end. Enumerating it twice would create
        /// the rows twice.
        /// </summary>
        public IEnumerable<DynamicContentItem> SpawnItemsDown(int count, DynamicContentUIPanel list) =>
            Enumerable.Range(0, count).Select(_ => Spawn(list, Live.Count));

        public IEnumerable<DynamicContentItem> SpawnItemsUp(int count, DynamicContentUIPanel list)
        {
            // It may yield fewer rows than asked, because it stops at row 0. First drops only when
            // the caller asks for the next item, so the sequence must be run to its end for First
            // to match Live.
            for (; count > 0 && First > 0; count--, First--)
                yield return Spawn(list, 0);
        }

        /// <summary>
        /// With 8 live rows and a count of 3, removal starts at index 5. The count may not exceed
        /// Live.Count, or the range lookup throws.
        /// </summary>
        public int RemoveItemsDown(int count) => Remove(Live.Count - count, count);

        public int RemoveItemsUp(int count)
        {
            First += count;
            return Remove(0, count);
        }

        int Remove(int index, int count)
        {
            // GetRange returns a separate list, so the rows are destroyed through that copy before
            // they leave Live.
            Live.GetRange(index, count).ForEach(row => row.SceneObject.DestroyNow());
            Live.RemoveRange(index, count);
            return count;
        }

        DynamicContentItem Spawn(DynamicContentUIPanel list, int index)
        {
            var row = list.SceneObject.AddChild("row").Add<DynamicContentItem>();
            (row._topMarker, row._bottomMarker) = (row.Transform, row.SceneObject.AddChild("bottom").Transform);
            // The bottom marker 50 below the top one makes the row 50 high, the step on which the
            // position checks rely.
            row._bottomMarker.LocalPosition = new Vector3(0, -50, 0);
            row.Init(list);
            Live.Insert(index, row);
            return row;
        }
    }
}
