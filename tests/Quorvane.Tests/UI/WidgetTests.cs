/*
 * Checks the larger widgets: tables, accordions, tabs, sliders, validators, text editors, the edit
 * mode and managed atlases. xUnit builds the class anew for each test, so the constructor supplies
 * a fresh engine whose main loop component is present but disabled, and Dispose shuts the engine
 * down. Tests build their objects, run engine frames for whatever needs time, and compare the
 * state left behind. Row and Section build shared pieces with known heights, from which the
 * expected positions follow.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly EngineRig _engine = new();

    public WidgetTests()
    {
        new SceneObject().Add<MainLoopInstance>().Enabled = false;
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ANumberRollsQuicklyAtFirstAndArrivesExactly()
    {
        var number = new IndissolubleNumber(4, 0);
        number.SetTargetValue(1000, instant: false);
        _engine.Frames(2);
        // Of 65 updates in all, the first 25 must cover 85 to 90 percent of the way, which shows
        // that the roll slows down.
        Roll(25);
        Assert.InRange(number.IntValue, 850, 900);
        // The rest must land on 1000 exactly and end the change, not creep towards it for ever.
        Roll(40);
        Assert.Equal((1000, false), (number.IntValue, number.IsChanging));

        // Updates the number by hand, with no engine frame between the calls.
        void Roll(int frames)
        {
            for (var i = 0; i < frames; i++)
                number.Update();
        }
    }

    /// <summary>
    /// The last row follows a shown row of 10 and a hidden one of 99 that must take no room. Going
    /// down it starts at -10. Going up it starts at 10 + 20 = 30, because a row hangs down from its
    /// origin. With 0 columns it goes beside the first, whose width is 50.
    /// </summary>
    [Theory]
    [InlineData(1, ExtendedUITable.Direction.Down, 0, -10)]
    [InlineData(1, ExtendedUITable.Direction.Up, 0, 30)]
    [InlineData(0, ExtendedUITable.Direction.Down, 50, 0)]
    public void ATableClosesUpItsShownRows(int columns, ExtendedUITable.Direction direction, float x, float y)
    {
        var table = new SceneObject().Add<ExtendedUITable>(added =>
            (added.columns, added.direction) = (columns, direction)
        );
        Row(table.SceneObject, 10);
        Row(table.SceneObject, 99).SetActive(false);
        var last = Row(table.SceneObject, 20);
        // One layout is expected in total, from the direct call and the three frames together.
        var layouts = 0;
        table.onReposition = () => layouts++;
        table.Reposition();
        _engine.Frames(3);
        Assert.Equal((new Vector3(x, y, 0), 1), (last.Transform.LocalPosition, layouts));
    }

    [Fact]
    public void AnAccordionKeepsOneSectionOpenAndItsTableLaidOut()
    {
        var list = new SceneObject().Add<ExtendedUITable>(table => table.columns = 1).SceneObject;
        list.Add<UnicalUIToggleSectionBehaviour>();
        var sections = new[] { Section(list), Section(list), Section(list) };
        _engine.Frames(3);

        sections[0].Send("OnClick");
        _engine.Frames(20);
        // An open section is 10 of header and 100 of body, so the second one starts at -110.
        Assert.Equal(-110, sections[1].Transform.LocalPosition.Y, 0.5f);

        // Opening the second section must close the first. The second then starts below a bare
        // header at -10, and the third at -10 - 110 = -120.
        sections[1].Send("OnClick");
        _engine.Frames(20);
        Assert.Equal([false, true, false], sections.Select(section => section.Get<UIToggle>()!.isChecked));
        Assert.Equal(-10, sections[1].Transform.LocalPosition.Y, 0.5f);
        Assert.Equal(-120, sections[2].Transform.LocalPosition.Y, 0.5f);
    }

    [Fact]
    public void AFadeSparesTranslucentWidgetsAndEndsWithItsPanelOff()
    {
        var panel = new SceneObject();
        var (solid, faint) = (Row(panel, 1).GetInChildren<Widget>()!, Row(panel, 1).GetInChildren<Widget>()!);
        // Set before the fade is added, so the fade meets a widget that is already translucent and
        // must leave it at 0.5 while the solid one goes to 0.
        faint.Alpha = 0.5f;
        panel.Add<ExtendedTweenAlpha>(fade => (fade.from, fade.to, fade.Duration) = (1, 0, 0.1f));
        _engine.Frames(10);
        Assert.Equal((0, 0.5f, false), (solid.Alpha, faint.Alpha, panel.IsActive));
    }

    [Fact]
    public void TabsAndRadioButtonsKeepOneChoice()
    {
        var group = new SceneObject();
        var tabs = Enumerable
            .Range(0, 2)
            .Select(_ =>
                group
                    .AddChild("Tab")
                    .Add<UITab>(tab =>
                        (tab._sprite, tab._panel) = (tab.SceneObject.Add<SpriteWidget>(), new SceneObject())
                    )
            )
            .ToArray();
        group.Add<UITabController>(controller => (controller._tabs, controller._defaultActiveTab) = (tabs, tabs[0]));
        var radios = tabs.Select(tab => tab.SceneObject.Add<RadioButtonHandler>()).ToArray();
        // Called once the radio handlers exist on the tabs, so that the controller can take them
        // in.
        group.Add<RadioButtonController>().UpdateContents();

        tabs[0].SceneObject.Send("OnClick");
        tabs[1].SceneObject.Send("OnClick");
        // Each pair is the tab's open panel and the radio's check. After two clicks both groups
        // agree on the second tab.
        Assert.Equal(
            [(false, false), (true, true)],
            tabs.Zip(radios, (tab, radio) => (tab._panel!.IsActive, radio.Checked))
        );

        tabs[1].SceneObject.Send("OnClick");
        // Switching the group off and on returns the tabs to _defaultActiveTab, while no radio is
        // checked after the repeated click. The two groups need not agree here.
        group.SetActive(false);
        group.SetActive(true);
        Assert.Equal(
            [(true, false), (false, false)],
            tabs.Zip(radios, (tab, radio) => (tab._panel!.IsActive, radio.Checked))
        );
    }

    [Fact]
    public void ASlideEndsWithOnlyTheNewContentAtHome()
    {
        var frame = new SceneObject();
        List<Transform> contents =
        [
            frame.AddChild("A").Transform,
            frame.AddChild("B").Transform,
            frame.AddChild("C").Transform,
        ];
        var slider = frame.Add<ContentSlider>(added =>
            (added._contents, added._back) = (
                contents,
                frame.AddChild("Back").Add<SpriteWidget>(back => back.Size = new Vector2(100))
            )
        );
        slider.ShowContentInstantly(0);
        slider.ShowContent(1, moveLeft: true);
        // Twelve frames stop in the middle of the slide. Moving left, the new content follows on
        // the right at a distance equal to the back's width of 100.
        _engine.Frames(12);
        Assert.Equal(100, contents[1].LocalPosition.X - contents[0].LocalPosition.X, 0.01f);

        // A new slide begins before the last one is over. The content that was still arriving must
        // vanish at once, or two would remain active at the end.
        slider.ShowContent(2, moveLeft: false);
        Assert.False(contents[1].SceneObject.IsActive);
        _engine.Frames(30);
        Assert.Equal((2, false, Vector3.Zero), (slider.ShownInd, slider.InTransition, contents[2].LocalPosition));
        Assert.Single(contents, content => content.SceneObject.IsActive);
    }

    [Fact]
    public void ValidatorsCorrectWhatIsSubmitted()
    {
        var input = new SceneObject().Add<LabelWidget>().SceneObject.Add<InputWidget>();
        var number = input.SceneObject.Add<InputValidator>(check => (check.minNumValue, check.maxNumValue) = (1, 100));
        var time = input.SceneObject.Add<TimeInputValidator>(check => check.maxNumValue = 59);
        _engine.Frames();

        // Values are held within 1 to 100, and empty text becomes the minimum. "007" is in range
        // and keeps its zeros, "1a2" loses its letter, and the last text, too big for an int,
        // still becomes 100.
        Assert.Equal(
            ["100", "1", "1", "007", "12", "100"],
            Corrected(number.OnSubmit, "250", "0", "", "007", "1a2", "99999999999")
        );
        // "7" is padded to two digits and 75 is cut to 59, but "1a" becomes a plain "1".
        Assert.Equal(["07", "59", "1"], Corrected(time.OnSubmit, "7", "75", "1a"));

        // The sequence is lazy: each text is submitted only when the comparison asks for it, and
        // the input is read before the next one overwrites it.
        IEnumerable<string> Corrected(Action<string> submit, params string[] texts) =>
            texts.Select(text =>
            {
                submit(text);
                return input.Text;
            });
    }

    [Fact]
    public void ADateLabelIgnoresLessThanASecondUnlessItShowsItsDefaultText()
    {
        var label = new SceneObject().Add<LabelWidget>();
        var date = label.SceneObject.Add<TimeDateLabel>(added =>
            (added._showMode, added._defaultText) = (TimeDateLabel.ShowMode.AGREGATION_TIME, "never")
        );
        var value = DateTime.MinValue + new TimeSpan(1, 1, 1, 1, 800);
        date.Value = value;
        // 1.8 + 0.5 seconds makes 2.3, which would read 02, but the change is under a second and
        // the label keeps 01.
        date.Value = value.AddSeconds(0.5);
        Assert.Equal("01:01:01:01", label.Text);
        // Showing the default text lifts that rule, so the same value is now accepted and reads
        // 02.
        date.SetDefaultText();
        date.Value = value.AddSeconds(0.5);
        Assert.Equal("01:01:01:02", label.Text);
    }

    [Fact]
    public void ALabelEditorKeepsTypedBarsAndItsColumn()
    {
        var label = new SceneObject().Add<LabelWidget>(added => added.Text = "abcd\n");
        var editor = label.SceneObject.Add<Input2>();
        editor.OnClick();
        // The editor draws its caret as a bar inside the label's text, so a typed bar must be kept
        // apart from it.
        InputQueue.Type("x|");
        _engine.Frames(2);
        // The caret stands after "x|", at column 2, and moves up to column 2 of "abcd". Removing a
        // symbol then takes the "b" before it.
        editor.MoveCaratVertically(-1);
        editor.RemoveSymbol();
        Assert.Equal("a|cd\nx|", label.Text);
        // Finishing takes out the caret's bar only and leaves the typed one on the second line.
        editor.FinishInput();
        Assert.Equal("acd\nx|", label.Text);
    }

    [Fact]
    public void ALabelEditorTakesTypedControlsButABackspaceAndPutsACaretBeforeAFeedOnTheNextLine()
    {
        var label = new SceneObject().Add<LabelWidget>(added => added.Text = "ab\ncd");
        var editor = label.SceneObject.Add<Input2>();
        editor.OnClick();
        // Three steps back from the end of "ab\ncd" is index 2, just before the line feed. That
        // place counts as the start of the next line, so moving up gives column 0 and not the end
        // of "ab".
        editor.MoveCarat(-3);
        editor.MoveCaratVertically(-1);
        Assert.Equal("|ab\ncd", label.Text);

        // A typed backspace character must not enter the text, whereas the tab below is inserted
        // like a letter.
        InputQueue.Type("\b");
        _engine.Frames(2);
        InputQueue.Type("\t");
        _engine.Frames(2);
        Assert.Equal("\t|ab\ncd", label.Text);
    }

    [Fact]
    public void A_press_on_a_character_puts_the_caret_after_it_and_a_wrapped_text_keeps_the_line_feeds_it_was_given()
    {
        var label = new SceneObject().Add<LabelWidget>(added =>
            (added.Text, added.Size, added.LineWidth, added.MaxLines) = ("alpha beta gamma delta", new(20), 120, 0)
        );
        var copyable = label.SceneObject.Add<UILabelExtended>();
        _engine.Frames(1);
        // The checks below need a second line, so this confirms that the text really wraps.
        Assert.True(label.LineCount > 1);

        // Gives the world point at a fraction across one character's box, halfway up its height.
        Vector2 At(int line, int index, float across) =>
            label
                .Transform.PointToWorld(new Vector3(label.BoxOf(line, index, index + 1).At(across, 0.5f), 0))
                .AsVector2();
        var second = label.SpanOf(1);
        var pastTheEnd = At(0, label.SpanOf(0).End - 1, 1) + new Vector2(label.BoxOf(0, 0, 1).Right * 3, 0);
        // Pairs are line and column. Pressing the left or the right part of a character puts the
        // caret after it alike, and a press beyond the line's last character gives the line's end.
        Assert.Equal(
            new (int, int)?[] { (0, 2), (0, 2), (1, 1), (0, label.SpanOf(0).End) },
            new[] { At(0, 1, 0.2f), At(0, 1, 0.8f), At(1, second.Start, 0.1f), pastTheEnd }.Select(
                copyable.WorldToTextPos
            )
        );

        // Here the position counts through the whole text, not within a line. The text read back
        // must hold no feeds from the wrapping.
        copyable.SetCaratToWorldPos(At(1, second.Start, 0.1f));
        Assert.Equal((second.Start + 1, "alpha beta gamma delta"), (copyable.caratTextPosition, copyable.GetText()));
    }

    [Fact]
    public void EditModeDeletesOnlyTheTickedItems()
    {
        var view = new SceneObject().Add<EditModeView>(added =>
            (added._editModeParent, added._normalModeParent, added._removeWaiting) = (
                new(),
                new(),
                new SceneObject().Add<WaitingArrowWithBlackout>()
            )
        );
        // The second item has no selection toggle, so the view must cope with that and leave it
        // out of the deletion.
        Item[] items = [new(new() { _selection = new SceneObject().Add<ToggleWidget>() }), new(new())];
        (List<EditModeView.IItem> Items, Action<bool>? Done) request = default;
        // The callback only stores the request, which lets the test look at the waiting state
        // before it answers.
        view.Init(() => items, (deleted, done) => request = (deleted, done));
        view.OnEditPressed();
        items[0].Editable._selection!.IsChecked = true;

        view.OnDeletePressed();
        Assert.Equal([items[0]], request.Items);
        Assert.True(view._removeWaiting.IsShown);
        // Even an answer of false hides the waiting sign, returns to normal mode and clears the
        // tick.
        request.Done!(false);
        Assert.Equal(
            (false, true, false),
            (view._removeWaiting.IsShown, view._normalModeParent.IsActive, items[0].Editable.Selected)
        );
    }

    [Fact]
    public void AManagedAtlasKeepsItsTextureUntilTheLastRelease()
    {
        var managed = new ManagedAtlas(new Atlas("Test"), "Test/Test", manageAtlas: true);
        var (user, stranger) = (new SceneObject().Add<SpriteWidget>(), new SceneObject().Add<SpriteWidget>());
        managed.Retain(user);
        // Retaining twice counts twice for the same user, so a single release must not free the
        // texture.
        managed.Retain(user);
        // Set by hand so that its clearing can be seen.
        managed.Atlas.SpriteMaterial.Texture = Texture.White;

        // A widget that never retained the atlas must not use up one of the user's two holds.
        managed.Release(stranger);
        managed.Release(user);
        Assert.NotNull(managed.Atlas.SpriteMaterial.Texture);
        managed.Release(user);
        Assert.Null(managed.Atlas.SpriteMaterial.Texture);
    }

    /// <summary>
    /// The face hangs from the row's origin by its top left corner, so a row's position is its top
    /// edge and the numbers in the tests need no half heights.
    /// </summary>
    static SceneObject Row(SceneObject parent, float height)
    {
        var row = parent.AddChild("Row");
        row.AddChild("Face")
            .Add<SpriteWidget>(face => (face.Pivot, face.Size) = (Pivot.TopLeft, new Vector2(50, height)));
        return row;
    }

    /// <summary>
    /// Makes an accordion section that is 10 high when closed and 110 when open. Toggle, tween
    /// trigger and section behaviour share one object, so a single OnClick reaches them together.
    /// </summary>
    static SceneObject Section(SceneObject list)
    {
        var section = Row(list, 10);
        var body = Row(section, 100);
        body.Transform.LocalPosition = new Vector3(0, -10, 0);
        // Sampling at 0 flattens the body to its From scale straight away, and the tween stays
        // disabled until the button starts it.
        body.Add<FixedExtendedTweenScale>(tween =>
                (tween.from, tween.updateTable, tween.Duration, tween.Enabled) = (
                    new Vector3(1, 0, 1),
                    true,
                    0.1f,
                    false
                )
            )
            .Sample(0, false);
        section.Add<UIToggle>(toggle => toggle.startsChecked = false);
        section.Add<ButtonTween>(tween => (tween.Target, tween.Direction) = (body, PlayDirection.Toggle));
        section.Add<UnicalSectionBehaviour>();
        return section;
    }

    sealed record Item(EditModeView.EditableView Editable) : EditModeView.IItem;
}
