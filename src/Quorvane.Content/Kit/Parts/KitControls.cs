using Quorvane.Client.Interface;

namespace Quorvane.Content;

/// <summary>Controls that hold a value. A handler is named with <c>nameof</c> and may take the value.</summary>
public static class KitControls
{
    const float KnobSide = 20;
    const float ClearSide = 28;

    public static Node<ToggleWidget> Checkbox(string? key, string? handler = null) =>
        Toggle(CheckboxFace(key, out var mark), mark, handler);

    /// <summary>The look of a checkbox without its behaviour, for the client's own kinds of toggle.</summary>
    public static Node CheckboxFace(string? key, out SpriteWidget mark) =>
        Option(key, Chrome.Well, Icon(Glyph.CheckBold).Size(20).Tint(Theme.Accent).Into(out mark));

    /// <summary>A box that can also read uncertain, with a bar in place of the tick; both marks start hidden.</summary>
    public static Node TriStateFace(string? key, out SpriteWidget mark, out SpriteWidget uncertain) =>
        Option(
            key,
            Chrome.Well,
            Stack(
                    Icon(Glyph.CheckBold).Size(20).Tint(Theme.Accent).Into(out mark),
                    Icon(Glyph.Minus).Size(20).Tint(Theme.Accent).Into(out uncertain)
                )
                .Size(20)
        );

    /// <summary>One option of a <see cref="RadioGroup"/>.</summary>
    public static Node<ToggleWidget> Radio(string? key, string? handler = null) =>
        Toggle(
            Option(key, Chrome.RoundWell, Sprite(Chrome.Disc).Size(12).Tint(Theme.Accent).Into(out SpriteWidget dot)),
            dot,
            handler
        );

    /// <summary>Makes the toggles in a node exclude one another.</summary>
    public static TNode RadioGroup<TNode>(this TNode node)
        where TNode : Node =>
        node.Change(box => box.SceneObject.GetAllInChildren<ToggleWidget>(true).ForEach(toggle => toggle.Group = node));

    /// <summary>A line of text to edit. Enter calls the handler; Tab leads to the next input.</summary>
    public static Node<InputWidget> Input(string? placeholder = null, string? handler = null, int maxLength = 0)
    {
        var clear = ClearButton();
        return Editor(Text(placeholder), maxLength, handler, clear).Height(Theme.ControlHeight).WithTextMenu(clear);
    }

    public static Node<InputWidget> NumberInput(string? handler = null, int maxLength = 9) =>
        Editor(Value().Centered(), maxLength, handler)
            .Size(104, Theme.ControlHeight)
            .Set(input => input.Kind = InputKind.Integer);

    /// <summary>Several lines of text to edit.</summary>
    public static Node<InputWidget> TextArea(string? placeholder = null, int lines = 4, int maxLength = 0) =>
        Editor(Paragraph(placeholder).Lines(lines).Change(box => box.Heightens = true), maxLength, null).WithTextMenu();

    /// <summary>A choice among texts. Items that are text keys are shown translated.</summary>
    public static Node<DropDownWidget> DropDown(string? handler = null, params IEnumerable<string> items)
    {
        var node = DropDownFace(out var label).As<DropDownWidget>();
        var list = node.Part;
        (list.Label, list.Items, list.Translate) = (
            label,
            [.. items],
            item => LabelBox.IsKey(item) ? ClientLinks.TextOf(item) : item
        );
        (list.Atlas, list.BackgroundSprite, list.HighlightSprite) = (Chrome.Atlas, Chrome.Menu, Chrome.Highlight);
        return node.Reporting(list, handler);
    }

    /// <summary>A bar that shows its <see cref="SliderWidget.Value"/>.</summary>
    public static Node<SliderWidget> ProgressBar(Color? color = null)
    {
        var fill = Fill(color).Pad(2);
        return Bar(Stack(fill).Named("ProgressBar").Height(12).Backed(Chrome.Well), fill);
    }

    public static Node<SliderWidget> Slider(string? handler = null)
    {
        var fill = Fill(null).Height(4);
        var track = Sprite(Chrome.Well).FillWidth().Height(8);
        var thumb = Stack(Sprite(Chrome.Knob).Size(KnobSide)).Named("Thumb").At(Pivot.Left, -KnobSide / 2);
        var slider = Bar(Stack(track, fill, thumb).Named("Slider").Pad(KnobSide / 2, 0).Height(32), fill);
        slider.Part.Thumb = thumb;
        return slider.Touchable().Reporting(slider.Part, handler);
    }

    internal static Node DropDownFace(out LabelWidget label) =>
        Row(Text().Into(out label), Icon(Glyph.ChevronDown).Tint(Theme.Accent))
            .Named("DropDown")
            .Pad(12, 0, 8, 0)
            .Backed(Chrome.Card)
            .Size(200, Theme.ControlHeight)
            .Clickable();

    static Node<SpriteWidget> Fill(Color? color) =>
        Sprite(Chrome.Bar)
            .Named("Fill")
            .Tint(color ?? Theme.Accent)
            .Fill()
            .Origin(Pivot.Left)
            .Set(bar => bar.Kind = SpriteKind.Filled);

    static Node<SliderWidget> Bar(Node body, Node fill)
    {
        body.Box.SmallestWidth = 120;
        var bar = body.As<SliderWidget>(slider => slider.Foreground = fill);
        body.Box.Arranged += _ =>
        {
            bar.Part.FullSize = fill.SceneObject.Transform.LocalScale.AsVector2();
            bar.Part.Refresh();
        };
        return bar;
    }

    static Node Option(string? key, string well, Node mark)
    {
        var box = Stack(mark.Named("Mark")).Size(24).Backed(well);
        var option = Row(box, key == null ? null : Text(key)).Named(key ?? "Toggle").Pad(0, 4);
        return option.Clickable().Change(own => own.Widens = false);
    }

    static Node<ToggleWidget> Toggle(Node face, Widget mark, string? handler)
    {
        mark.SceneObject.SetActive(false);
        var toggle = face.As<ToggleWidget>(added => added.Marks.Add(mark.SceneObject));
        return toggle.Reporting(toggle.Part, handler);
    }

    static Node<InputWidget> WithTextMenu(this Node<InputWidget> input, ButtonWidget? clear = null) =>
        input.With<UIInputExtended>(editor => (editor.selectionColor, editor.clearButton) = (Theme.Accent, clear));

    // The field's own clear button: its editor shows it while there is a typed text to clear.
    static Node<ButtonWidget> ClearButton() =>
        IconButton(Icon(Glyph.Close).Size(16), null, Emphasis.Quiet)
            .Named("Clear")
            .Size(ClearSide)
            .At(Pivot.Right, -4)
            .InFront()
            .Hidden();

    static Node<InputWidget> Editor(
        Node<LabelWidget> label,
        int maxLength,
        string? handler,
        Node<ButtonWidget>? clear = null
    )
    {
        // Named, the placeholder is keyed outright: a text set before the first frame can't be mistaken for its key.
        label
            .Named("Text")
            .Tint(Theme.Muted.WithAlpha(0.7f))
            .FillWidth()
            .Pad(12, 8, clear == null ? 12 : ClearSide + 8, 8);
        var focus = Sprite(Chrome.Focus).Named("Focus").Hidden();
        focus.Box.Widens = focus.Box.Heightens = true;
        var node = Stack(focus, label, clear)
            .Named("Input")
            .Backed(Chrome.Well)
            .Touchable()
            .With<KeyNavigation>()
            .As<InputWidget>();
        var input = node.Part;
        (input.Label, input.MaxLength, input.TextColor, input.FocusMark) = (label, maxLength, Theme.Text, focus);
        label.Box.Finished += () => label.Part.ShrinksToFit = false;
        return node.Reporting(input, handler);
    }
}
