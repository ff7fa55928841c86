/*
 * Builds drop-downs of two sorts: combo boxes of icon entries, and a plain choice among names.
 * Both combo boxes pass through ComboBox with a header made by Entry; IconDropDown also makes a
 * template entry and a hidden list that the header opens, while IconChooser has no list of its
 * own. Handlers are given by name, and their receiver is looked up only once the whole tree is
 * there; a null handler connects nothing.
 */
using Quorvane.Client.Interface;
using Quorvane.Client.Social;

namespace Quorvane.Content;

/// <summary>The client's own drop-down lists.</summary>
public static class KitChoices
{
    /// <summary>
    /// Becomes a Z of -25, which brings the open list over later neighbours for drawing and clicks.
    /// </summary>
    const float Lift = 25;

    /// <summary>A combo box that its view fills with <see cref="PopupListWithIcons.SetItems"/>; for up to eight entries.</summary>
    public static Node<PopupListWithIcons> IconDropDown(string? handler, float width = 240) =>
        IconDropDown<PopupListWithIcons>(handler, width);

    public static Node<TList> IconDropDown<TList>(string? handler, float width = 240)
        where TList : PopupListWithIcons, new()
    {
        var back = Sprite(Chrome.Menu).Size(width, Theme.ControlHeight).Origin(Pivot.Top);
        var entry = Entry(width, isHeader: false);
        var grid = Tiles(entry).Gap(0);
        // The shift equals the header's height of 40, so the list hangs from its lower edge. The
        // fade starts disabled, since the header's tween is what plays it.
        var part = Stack(back, grid)
            .Named(DropDownWidget.ListName)
            .Origin(Pivot.Top)
            .At(Pivot.Top, 0, -Theme.ControlHeight)
            .Width(width)
            .InFront(Lift)
            .Hidden()
            .With<WidgetPanel>(panel => panel.IgnoresOuterClip = true)
            .As<AlphaTween>(fade => (fade.From, fade.To, fade.Duration, fade.Enabled) = (0, 1, 0.1f, false));
        // One click shows the list and fades it in; the next runs the fade backwards, and the list
        // is hidden after that.
        var header = Entry(width, isHeader: true)
            .With<ButtonTween>(opener =>
                (opener.Target, opener.ShowsTarget, opener.Direction, opener.HideAfter) = (
                    part,
                    true,
                    PlayDirection.Toggle,
                    HideAfter.Reverse
                )
            );
        return ComboBox<TList>(header, part, handler)
            .Set(list =>
                (list._popupTemplate, list._popupBack, list._itemsGrid, list._popupList) = (entry, back, grid, part)
            );
    }

    /// <summary>A combo box that opens the element chooser; for long lists.</summary>
    public static Node<PopupListWithIcons> IconChooser(string? handler, float width = 240) =>
        ComboBox<PopupListWithIcons>(Entry(width, isHeader: true), null, handler)
            .Set(list => list._useSelectionPopup = true);

    /// <summary>A choice among fixed names.</summary>
    public static Node<ContactsPopupList> NameDropDown(string? handler, params IEnumerable<string> names)
    {
        var node = DropDownFace(out var label).As<ContactsPopupList>();
        var list = node.Part;
        (list.textLabel, list.items, list.font, list.atlas) = (label, [.. names], label.Font, Chrome.Atlas);
        (list.backgroundSprite, list.highlightSprite) = (Chrome.Menu, Chrome.Solid);
        (list.textColor, list.highlightColor, list.padding) = (Theme.Text, Theme.Edge, new Vector2(4, 8));
        return node.Telling(handler, (receiver, name) => (list.eventReceiver, list.functionName) = (receiver, name));
    }

    static Node<TList> ComboBox<TList>(Node<PopupListWithIconsItem> header, Node? part, string? handler)
        where TList : PopupListWithIcons, new()
    {
        // The width comes from the header alone, so a list that hangs below doesn't count.
        var node = Stack(header, part)
            .Named("ComboBox")
            .Width(header.Box.NaturalWidth)
            .As<TList>(list => list._selectedItemView = header);
        return node.Telling(
            handler,
            (receiver, name) => (node.Part._eventReceiver, node.Part._functionName) = (receiver, name)
        );
    }

    static Node<PopupListWithIconsItem> Entry(float width, bool isHeader)
    {
        var mark = isHeader ? Icon(Glyph.ChevronDown) : Icon(Glyph.Check).Size(20);
        var icon = Icon().Size(24).Hidden();
        // The default width of 240 leaves 120 for the text; a width of 120 or less would leave
        // none.
        var text = Text().Width(width - 120);
        var note = Muted().Width(48).RightAligned();
        var noteIcon = Icon().Size(20).Hidden();
        // The left row is packed, so the text closes up when the icon is hidden. The right row
        // isn't, so a hidden note icon keeps its room and the note stays in place.
        var entry = Stack(
                Row(icon, text).Packed().Align(Pivot.Left).At(Pivot.Left),
                Row(note, noteIcon, mark.Tint(Theme.Accent)).Gap(2).At(Pivot.Right)
            )
            .Named(isHeader ? "Header" : "Entry")
            .Pad(12, 0, 8, 0)
            .Size(width, Theme.ControlHeight)
            .Backed(Chrome.Card)
            .OnClick(nameof(PopupListWithIcons.OnItemClicked))
            .As<PopupListWithIconsItem>();
        // The header's mark is a chevron, not a tick, so it isn't handed over as the sign of
        // selection.
        var view = entry.Part;
        (view._ico, view._text, view._textSecondary, view._secondaryIco) = (icon, text, note, noteIcon);
        (view._back, view._selected) = ((SpriteWidget?)entry.Box.MainWidget, isHeader ? null : mark.SceneObject);
        return entry;
    }
}
