namespace Quorvane.Content;

/// <summary>Buttons and tabs. A handler is named with <c>nameof</c> and may take the button's object.</summary>
public static class KitButtons
{
    const float SmallestButton = 120;

    public static Node<ButtonWidget> Button(string key, string? handler, Emphasis emphasis = Emphasis.Normal) =>
        Button(Caption(key), handler, emphasis).Named(key);

    public static Node<ButtonWidget> Button(
        Glyph glyph,
        string key,
        string? handler,
        Emphasis emphasis = Emphasis.Normal
    ) => Button(Row(Icon(glyph).Size(20), Caption(key)).Gap(6), handler, emphasis).Named(key);

    /// <summary>A button around any content, such as a caption that a view fills or a caption with a cost.</summary>
    public static Node<ButtonWidget> Button(Node content, string? handler, Emphasis emphasis = Emphasis.Normal)
    {
        var button = Face(content.Centered(), handler, emphasis).Pad(Theme.Margin, 0).Height(Theme.ControlHeight);
        button.Box.SmallestWidth = SmallestButton;
        return content.Box.Across > 0 ? button.Width(160) : button;
    }

    public static Node<ButtonWidget> IconButton(Glyph glyph, string? handler, Emphasis emphasis = Emphasis.Normal) =>
        IconButton(Icon(glyph), handler, emphasis).Named($"{glyph}");

    public static Node<ButtonWidget> IconButton(Node icon, string? handler, Emphasis emphasis = Emphasis.Normal) =>
        Face(icon, handler, emphasis).Size(Theme.ControlHeight);

    /// <summary>A large button of the heads-up display: an icon over its name.</summary>
    public static Node<ButtonWidget> MenuButton(Node icon, string key, string? handler) =>
        Face(Column(icon.Size(36), Small(key)).Gap(2).Align(Pivot.Center), handler, Emphasis.Normal)
            .Named(key)
            .Pad(4)
            .Size(88, 72);

    /// <summary>The buttons at the foot of a window: centred, and closing up when some are hidden.</summary>
    public static Node Buttons(params IEnumerable<Node?> buttons) =>
        Row(buttons).Named("Buttons").Gap(Theme.Margin).Pad(0, Theme.Gap, 0, 0).Centered().Packed();

    /// <summary>A strip of tabs over their pages, which switches by itself.</summary>
    public static Node Tabs(params (string Key, Node Page)[] tabs)
    {
        var marks = new List<SceneObject>();
        var strip = tabs.Select(tab => Tab(tab.Key, null, marks).As<ToggleWidget>()).ToList();
        var pages = new StackBox("Pages", tabs.Select(tab => tab.Page)) { IsWrapper = true };
        for (var i = 0; i < tabs.Length; i++)
        {
            strip[i].Part.Marks = [marks[i], tabs[i].Page];
            strip[i].Part.IsChecked = i == 0;
            strip[i].Part.Marks.ForEach(mark => mark.SetActive(i == 0));
        }
        return Column(TabStrip(strip).RadioGroup(), new Node(pages)).Named("Tabs").Gap(12);
    }

    /// <summary>Tab buttons on a line, for views that switch the pages themselves.</summary>
    public static Node TabStrip(params IEnumerable<Node?> tabs) => Column(Row(tabs).Gap(0), Divider()).Gap(0);

    /// <summary>One tab button. What marks it as the active one starts hidden and is added to the list.</summary>
    public static Node<ButtonWidget> Tab(string key, string? handler, List<SceneObject> activeMarks)
    {
        var mark = Sprite(Chrome.ActiveTab).Named("Active").Hidden().Into(activeMarks);
        mark.Box.Widens = mark.Box.Heightens = true;
        var caption = Caption(key).Centered().Pad(20, 0);
        var tab = Stack(mark, caption).Named(key).Height(Theme.ControlHeight).As<ButtonWidget>();
        Chrome.MakeResponsive(tab, caption);
        tab.Part.Caption = caption;
        return tab.OnClick(handler).Change(box => box.Widens = false);
    }

    static Node<ButtonWidget> Face(Node content, string? handler, Emphasis emphasis)
    {
        var node = Stack(content).Named("Button").Backed($"{emphasis}").As<ButtonWidget>();
        var button = node.Part;
        (node.Box.Widens, node.Box.Heightens) = (false, false);
        (button.Face, button.Caption) = (node.Box.MainWidget, content.SceneObject.GetInChildren<LabelWidget>(true));
        button.Content = content.SceneObject.GetAllInChildren<Widget>(true);
        if (emphasis == Emphasis.Primary)
            button
                .Content.Where(widget => widget.Color == Theme.Text)
                .ToList()
                .ForEach(widget => widget.Color = Theme.Ink);
        Chrome.Dress(button, emphasis);
        return node.OnClick(handler);
    }
}
