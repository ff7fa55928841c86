/*
 * Checks small widgets and button helpers by wiring a few of them together, running frames and
 * comparing the state they leave. xUnit creates the class anew for each test, so _rig is fresh
 * each time and Dispose closes it afterwards. Messages that buttons pass on are collected by
 * Inbox, whose Take returns and clears them. Positions and sizes are compared with numbers that
 * follow from the 10 by 10 boxes that Row and Box make by default.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Interface;
using static Quorvane.Tests.WidgetRig;

namespace Quorvane.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    readonly WidgetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [IsolatedFact]
    public void TweensKeepTablesAndScrollBarsInStepAndBlinkingStops()
    {
        var table = New<ExtendedUITable>(added => added.columns = 1);
        var row = table.SceneObject.AddChild("Row");
        var inner = row.AddChild("Inner").Add<ExtendedUITable>(added => added.columns = 1);
        var (hidden, kept) = (Row(inner.SceneObject), Row(inner.SceneObject));
        var below = Row(table.SceneObject);
        _rig.Run();
        // Hidden after the first layout, so the inner table has to close the gap: kept then lies
        // at -5, half its own height of 10, instead of -15.
        hidden.SetActive(false);
        row.Add<ExtendedUITweenScaleWithChildren>(tween =>
            (tween.to, tween.updateTable, tween.Duration) = (new Vector3(1, 3, 1), true, 0.1f)
        );
        // The tween lasts 0.1 seconds and this runs 0.2, so the scale has reached 3. The one shown
        // box of 10 then takes 30, and the row below is centred at -30 - 5 = -35.
        _rig.Run(0.2f);
        Assert.Equal(-5, kept.Transform.LocalPosition.Y, 0.01f);
        Assert.Equal(-35, below.Transform.LocalPosition.Y, 0.01f);

        table.padding = new Vector2(0, 5);
        // The message alone must lay the table out again, as no frame runs before the check. With
        // 5 of padding above and below each row, the first takes 5 + 30 + 5 = 40, and the next is
        // centred 5 + 5 further down, at -50.
        New<TableUpdater>(updater => updater._internalTables = [table])
            .SceneObject.Send("onUnicalSectionTweenComplete");
        Assert.Equal(-50, below.Transform.LocalPosition.Y, 0.01f);

        // The bar under the opening object is put back to 0 when the tween starts and when it
        // ends, but not in between: a value of 0.5 set after the first two frames survives two
        // more, and is gone once the 0.2 seconds are over.
        var opening = New<FixedTweenScale>(tween => tween.Duration = 0.2f);
        var bar = opening.SceneObject.AddChild("Bar").Add<ScrollBarWidget>(added => added.Value = 0.5f);
        _rig.Run();
        Assert.Equal(0, bar.Value);
        bar.Value = 0.5f;
        _rig.Run();
        Assert.Equal(0.5f, bar.Value);
        _rig.Run(0.2f);
        Assert.Equal(0, bar.Value);

        var lamp = Box(new SceneObject());
        // A ping-pong tween has no end of its own, so only the stopper can switch it off.
        var blink = lamp.SceneObject.Add<ColorTween>(tween =>
            (tween.From, tween.To, tween.Repeat) = (Color.White, Color.Red, TweenRepeat.PingPong)
        );
        lamp.SceneObject.Add<DisableTweenAfterSeconds>(stop =>
            (stop._tween, stop._toDisable, stop._delay) = (blink, blink, 0.3f)
        );
        // This stopper is destroyed after 0.1 of its 0.3 seconds, so the bar it would have
        // disabled must still be enabled at the end.
        var orphaned = New<DisableAfterSeconds>(stop => (stop._toDisable, stop._delay) = (bar, 0.3f));
        _rig.Run(0.1f);
        Assert.True(blink.Enabled);
        orphaned.SceneObject.Destroy();
        _rig.Run(0.4f);
        // By now 0.5 seconds have passed, beyond the 0.3 delay. The stopped tween must leave the
        // lamp at its To colour and not somewhere between the two.
        Assert.Equal((false, Color.Red, true), (blink.Enabled, lamp.Color, bar.Enabled));
    }

    [IsolatedFact]
    public void ButtonsPassTheirEventsOn()
    {
        var inbox = New<Inbox>();
        var target = inbox.SceneObject;
        var toggle = New<UIToggle>();
        var toggler = New<UIToggleLink>(added => added._link = toggle).SceneObject;
        // With kOnlyOnChecked the link passes events to the target only while the toggle is
        // checked.
        var link = New<UIButtonLink>(added =>
            (added._linkTarget, added._toggleTarget, added._toggleType, added._trigger) = (
                target,
                toggle,
                ToggleType.kOnlyOnChecked,
                WidgetTrigger.Click
            )
        );
        var smiley = New<SmileyButtonMessage>(added =>
            (added._target, added._functionName, added._symbolSequence) = (target, nameof(Inbox.Type), ":)")
        );
        _rig.Run();
        toggle.isChecked = false;
        link.SceneObject.Send("OnClick");
        Assert.Equal("", inbox.Take());
        // The toggler's click checks the toggle, which opens the way for the link's next click.
        toggler.Send("OnClick");
        link.SceneObject.Send("OnClick");
        // From here the link reacts to the release only: the press adds nothing and the release
        // arrives as OnPress(false), heard as "up".
        link._trigger = WidgetTrigger.PressUp;
        link.SceneObject.Send("OnPress", true);
        link.SceneObject.Send("OnPress", false);
        smiley.SceneObject.Send("OnClick");
        Assert.Equal("click up :)", inbox.Take());

        // There are three targets but two function names. The greeting and two clicks expected
        // below fit one message for each matched pair plus one from CallOnEnable, so the third
        // target must be passed over without an error.
        var hub = New<SendMessageHub>(added =>
            (added.Targets, added.FunctionNames) = ([target, target, target], [nameof(Inbox.Greet), "OnClick"])
        );
        hub.Send();
        var caller = New<CallOnEnable>(added =>
            (added._target, added._onEnableFuncName) = (target, nameof(Inbox.OnClick))
        );
        _rig.Run();
        // Turning the caller off must add no message, since only the enabling function was set.
        caller.SceneObject.SetActive(false);
        Assert.Equal("SendMessageHub click click", inbox.Take());

        var tabs = new SceneObject();
        SpriteWidget[] faces = [Box(tabs.AddChild("First")), Box(tabs.AddChild("Second"))];
        var colours = tabs.Add<TabToggleColor>(added =>
            (added._sprites, added._defaultActive) = ([.. faces], faces[0].SceneObject)
        );
        // Box puts each sprite on a child, so hover and click are sent to the sprite's parent,
        // while _defaultActive names the sprite's own object.
        var second = faces[1].Transform.Parent!.SceneObject;
        _rig.Run();
        second.Send("OnHover", true);
        Assert.Equal((colours._activeColor, colours._hoverColor), (faces[0].Color, faces[1].Color));
        second.Send("OnClick");
        // Leaving a tab that has just become active must keep the active colour and not fall back
        // to the inactive one.
        second.Send("OnHover", false);
        Assert.Equal((colours._inactiveColor, colours._activeColor), (faces[0].Color, faces[1].Color));
    }

    [IsolatedFact]
    public void PanelsShrinkOnceAndHideWhatIsOutOfView()
    {
        var window = new SceneObject();
        // ClipRange holds the centre and then the size: centred at -250 and 500 high, the view
        // reaches from 0 down to -500, where the footer stands.
        var panel = window
            .AddChild("List")
            .Add<WidgetPanel>(added => (added.Clips, added.ClipRange) = (true, new Vector4(0, -250, 100, 500)));
        var footer = window.AddChild("Footer").Transform;
        footer.LocalPosition = new Vector3(7, -500, 0);
        var row = Box(panel.SceneObject);
        var avatar = row.SceneObject.AddChild("Avatar").Add<TextureWidget>();
        row.SceneObject.Add<HandleAvatarVisibility>(added =>
            (added._avatarTexture, added._parentWidget) = (avatar, row)
        );
        // At -450 the row is inside the first view but outside the shrunken one, which ends at
        // -400, so its avatar has to be disabled.
        row.Transform.LocalPosition = new Vector3(0, -450, 0);
        window.Add<PanelStretchBehaviour>(added => added._trFooters = [footer]);
        _rig.Run();
        // Switching the window off and on again would show a second shrink. The expected height is
        // 400 after a single step of 100, with the top edge still at 0 and the footer raised by
        // the same 100.
        window.SetActive(false);
        window.SetActive(true);
        _rig.Run();
        Assert.Equal(
            (new Vector4(0, -200, 100, 400), new Vector3(7, -400, 0), false),
            (panel.ClipRange, footer.LocalPosition, avatar.Enabled)
        );
        // At -350 the row is back in view, so its avatar is enabled again.
        row.Transform.LocalPosition = new Vector3(0, -350, 0);
        _rig.Run();
        Assert.True(avatar.Enabled);

        var button = new SceneObject();
        var face = Box(button, 40, 20);
        var fitter = button.Add<WidgetAccumColliderBehaviour>();
        _rig.Run();
        face.Size = new Vector2(60, 20);
        _rig.Run();
        // The collider follows the face to 60 wide while runtime updates are on, and must ignore
        // the later 90. Its height of 20 centred at -10 spans 0 to -20 from the button's origin.
        fitter.isRuntimeUpdated = false;
        face.Size = new Vector2(90, 20);
        // Disabling the button shows as a disabled collider, whose size stays as it was.
        button.Add<UIButtonDisabled>();
        _rig.Run();
        var collider = button.Get<BoxCollider>()!;
        Assert.Equal((new Vector3(60, 20, 0), -10f, false), (collider.Size, collider.Center.Y, collider.Enabled));

        var (mobile, desktop) = (new SceneObject(), new SceneObject());
        New<EnableInMobileUI>(added => (added._enabledParent, added._disabledParent) = ([mobile], [desktop]));
        var atlas = AtlasOf(1, 1, "one");
        // The row is turned off here so that the last check can tell that Show turns it on again.
        // The avatar goes the other way and ends up off.
        row.SceneObject.SetActive(false);
        window.Add<AtlasAssigner>(added => (added._atlas, added.trigger) = (atlas, true));
        _rig.Run();
        // Expected values come from the same flag the behaviour depends on, so the check holds for
        // either setting.
        Assert.Equal((AppGlobalVariables.MobileUI, !AppGlobalVariables.MobileUI), (mobile.IsActive, desktop.IsActive));
        new ConfigurableSprite("one", null, null).Show(row, avatar, null);
        Assert.Equal(
            (atlas, "one", true, false),
            (row.Atlas, row.SpriteName, row.SceneObject.IsActive, avatar.SceneObject.IsActive)
        );
    }

    [IsolatedFact]
    public void SlidersTurnPagesAndColoursAndArrowsScroll()
    {
        var slider = New<SliderWidget>();
        slider.SceneObject.Add<BoxCollider>().Size = new Vector3(300, 10, 0);
        var thumb = Box(slider.SceneObject.AddChild("Thumb"));
        var pager = New<PaginationView>(added => (added._slider, added._sliderScalableThumb) = (slider, thumb));
        var lamp = Box(new SceneObject());
        New<SliderSwithcerColorSwap>(added =>
            (added._slider, added._sprite, added._offColor) = (slider, lamp, Color.Red)
        );
        (slider.Receiver, slider.Handler) = (pager.SceneObject, nameof(pager.OnSliderChanged));
        List<int> pages = [];
        pager.OnPageChanged += pages.Add;
        // The 45 items make pages of 20, 20 and 5, so the thumb is a third of the 300-wide slider.
        // Going to page 0 here is not reported, though the handler is already attached: the list
        // ends as 1 and 2.
        pager.SetItemsCount(45, resetPage: true);
        _rig.Run(0.4f);
        Assert.Equal(100, thumb.Size.X);
        // Halfway along the slider is the middle one of three pages, index 1. The last page puts
        // the slider at 1, where the lamp takes _offColor.
        slider.Value = 0.5f;
        Assert.Equal((1, Color.White), (pager.CurrPage, lamp.Color));
        pager.OnLastPagePressed();
        Assert.Equal((1f, 5, Color.Red), (slider.Value, pager.CurrPageItemsCount, lamp.Color));
        Assert.Equal([1, 2], pages);

        var list = New<WidgetPanel>(added => (added.Clips, added.ClipRange) = (true, new Vector4(0, 0, 100, 100)));
        // Content 250 wide in a view of 100 gives the panel something to scroll.
        Box(list.SceneObject, 250);
        var view = list.SceneObject.Add<ScrollView>();
        var bar = New<ScrollBarWidget>(added => added.Background = Box(added.SceneObject));
        var arrows = New<ArrowButtonOnHorisontalScrollBarBehavior>(added =>
            (added._scrollBar, added._dragPanel) = (bar, view)
        );
        _rig.Run();
        // No frame runs between the calls, so the bar must move at once. Two moves right and one
        // left leave it at a quarter of its range.
        arrows.OnRightClick();
        arrows.OnRightButtonPress();
        arrows.OnLeftClick();
        Assert.Equal(0.25f, bar.Value, 0.001f);
    }

    [IsolatedFact]
    public void ThePointerAndTheKeysReachAreasButtonsAndInputs()
    {
        var camera = New<Camera>(added => (added.IsOrthographic, added.HalfHeight) = (true, 360));
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.SceneObject.Add<WidgetEvents>();
        var area = New<UITouchArea>();
        area.Transform.Position = new Vector3(100, 0, 0);
        area.SceneObject.Add<BoxCollider>().Size = new Vector3(200, 100, 0);
        // NaN fails the range check in ShouldReport, so a position that was never reported cannot
        // pass as (0, 0).
        var reported = new Vector2(float.NaN);
        area.OnPositionChanged += position => reported = position;
        PointAt(100, 0);
        InputQueue.Press(Key.MouseLeft);
        _rig.Run();
        ShouldReport(0, 0);
        // Positions are measured from the collider's centre in half sizes: 50 of 100 across and 25
        // of 50 up give 0.5 each.
        PointAt(150, 25);
        ShouldReport(0.5f, 0.5f);
        // This is 200 from the centre, outside the half width of 100. The reported x stays 0.5
        // while y still follows the pointer to -0.5.
        PointAt(300, -25);
        ShouldReport(0.5f, -0.5f);
        InputQueue.Release(Key.MouseLeft);
        _rig.Run();
        // After the release, moving back to the centre reports nothing, so the previous position
        // still stands.
        PointAt(100, 0);
        ShouldReport(0.5f, -0.5f);

        var inbox = New<Inbox>();
        inbox.SceneObject.Add<UIButtonKey>().keyCode = Key.A;
        var label = New<LabelWidget>(added => (added.Size, added.Pivot) = (new Vector2(20), Pivot.TopLeft));
        var input = New<InputWidget>(added => added.Label = label);
        var scroller = input.SceneObject.Add<TypedTextScroller>(added =>
            (added._textSize, added._maxLineCount) = (input, 3)
        );
        Strike(Key.A);
        Assert.Equal("click", inbox.Take());
        New<AdditionUIInput>();
        // The same key now types into the selected input, and the button bound to it must stay
        // silent.
        input.IsSelected = true;
        _rig.Run();
        Strike(Key.A);
        Assert.Equal(("", "a"), (inbox.Take(), input.Text));

        input.EditTo("1\n2\n3\n4\n5");
        _rig.Run();
        // Five lines exceed the limit of three, so the label is anchored by its bottom at three
        // lines of 20, y = -60, which keeps the latest lines in view. Submitting restores the top
        // anchor and y = 0.
        scroller.OnInputChanged();
        Assert.Equal((Pivot.BottomLeft, -60f), (label.Pivot, label.Transform.LocalPosition.Y));
        scroller.OnSubmit();
        Assert.Equal((Pivot.TopLeft, 0f), (label.Pivot, label.Transform.LocalPosition.Y));

        void PointAt(float x, float y)
        {
            InputQueue.MoveMouse(camera.ToScreen(new Vector3(x, y, 0)).AsVector2());
            _rig.Run();
        }

        void ShouldReport(float x, float y) => Assert.InRange(Vector2.Distance(new Vector2(x, y), reported), 0, 0.02f);

        // Frames run after the press and after the release, so the key is seen down before it is
        // seen up.
        void Strike(Key key)
        {
            InputQueue.Press(key);
            _rig.Run();
            InputQueue.Release(key);
            _rig.Run();
        }
    }

    [IsolatedFact]
    public void ACameraForTwoObjectsPutsBothOnItsOwnLayer()
    {
        var studio = New<RenderTwoObjectsCamera>(added =>
            (added._objectPivot, added._secondObjectPivot) = (
                added.SceneObject.AddChild("Left").Transform,
                added.SceneObject.AddChild("Right").Transform
            )
        );
        // Each pivot must receive exactly one object, moved to the GUI layer, and the camera must
        // see that layer only. With no texture given, it is expected to be disabled.
        studio.Init(new SceneObject("Ship"), new SceneObject("Gun"), "GUI", texture: null);
        _rig.Run();
        Assert.All(
            [studio._objectPivot, studio._secondObjectPivot],
            pivot => Assert.Equal(Layers.Named("GUI"), Assert.Single(pivot.Children).SceneObject.Layer)
        );
        Assert.Equal((Layers.Mask("GUI"), false), (studio.Camera.VisibleLayers, studio.Camera.Enabled));
    }

    /// <summary>
    /// The box sits on a child and is centred on the row, so a table places the row half a box
    /// below the top edge.
    /// </summary>
    static SceneObject Row(SceneObject table)
    {
        var row = table.AddChild("Row");
        Box(row);
        return row;
    }

    /// <summary>Notes the messages that reach its object.</summary>
    public sealed class Inbox : Behaviour
    {
        readonly List<string> _heard = [];

        public void OnClick() => _heard.Add("click");

        public void OnPress(bool isDown) => _heard.Add(isDown ? "down" : "up");

        public void Type(string text) => _heard.Add(text);

        /// <summary>
        /// Objects made by New carry their type's name, so the text tells which behaviour sent the
        /// greeting.
        /// </summary>
        public void Greet(SceneObject sender) => _heard.Add(sender.Name);

        /// <summary>
        /// Clears as it reads, so each check sees only what came since the last one, and an empty
        /// string means nothing came.
        /// </summary>
        public string Take()
        {
            var heard = string.Join(' ', _heard);
            _heard.Clear();
            return heard;
        }
    }
}
