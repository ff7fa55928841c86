/*
 * Builds the open list of a ContactsPopupList under one root object placed at the list's field.
 * The constructor does it all: it creates the two sprites, then Fill stacks the labels downwards,
 * fits colliders and sprites to the widest one and settles whether the menu opens above or below.
 * Labels report hovering and pressing to the list. Highlight moves the single bar to a label, and
 * Close destroys the root, after which the menu is of no more use.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Social;

/// <summary>The open part of a contacts list: a background, a highlight bar and a label for each entry.</summary>
internal sealed class ContactsMenu
{
    /// <summary>
    /// Used as a duration in seconds, so a larger value makes opening and closing slower.
    /// </summary>
    const float animSpeed = 0.15f;
    const float HighlightSeconds = 0.1f;
    const float LineHeight = 20;
    const float Lift = 25;

    static readonly Vector3 OutOfView = new(30000, 0, 0);

    readonly ContactsPopupList _list;
    readonly SceneObject _root;
    readonly SpriteWidget _background;
    readonly SpriteWidget _highlight;
    readonly List<LabelWidget> _labels = [];
    /// <summary>
    /// While this is null, Neighbour finds index -1, so a step of 1 leads to the first entry.
    /// </summary>
    LabelWidget? _highlighted;

    public ContactsMenu(ContactsPopupList list)
    {
        _list = list;
        var parent = list.Transform.Parent;
        var field = WidgetTools.RelativeBounds(parent ?? list.Transform, list.Transform);
        _root = WidgetTools.AddChild(parent?.SceneObject, DropDownWidget.ListName);
        _root.Layer = list.SceneObject.Layer;
        _root.Add<WidgetPanel>().IgnoresOuterClip = true;
        // Starts at the field's lower left corner, the place for opening below; Fill moves the
        // root up afterwards if the menu opens above.
        _root.Transform.LocalPosition = field.Min - Vector3.UnitZ * Lift;

        _background = AddSprite(list.backgroundSprite, list.backgroundColor);
        _background.Transform.LocalPosition = new Vector3(0, Border.Bottom, 0);
        _highlight = AddSprite(list.highlightSprite, list.highlightColor);
        _highlight.Transform.LocalPosition = OutOfView;
        // Without a highlight sprite no labels are made, and Neighbour then returns null.
        if (_highlight.Sprite is not null)
            Fill(field);
    }

    Edges Border => _background.Sprite?.Border ?? default;
    Edges HighlightBorder => _highlight.Sprite?.Border ?? default;
    float EntryHeight => LineHeight * _list.textScale;
    float Indent => Border.Left + _list.padding.X;

    /// <summary>The entry so many places after the highlighted one.</summary>
    public LabelWidget? Neighbour(int step) => _labels.ElementAtOrDefault(_labels.IndexOf(_highlighted!) + step);

    public void Highlight(LabelWidget label, bool instant)
    {
        // A label still sliding into place has no final position to put the bar on, so the call is
        // ignored.
        if (label.SceneObject.Get<PositionTween>() is { Enabled: true })
            return;

        _highlighted = label;
        // Shifts the bar left and up by its own border, so that the border lies around the text.
        // Its Z of 0 differs from the label's -0.01, which keeps the two apart in depth.
        var place = label.Transform.LocalPosition + new Vector3(-HighlightBorder.Left, HighlightBorder.Top, 0);
        var seconds = instant || !_list.isAnimated ? 0 : HighlightSeconds;
        EaseOut(PositionTween.Begin(_highlight.SceneObject, seconds, place with { Z = 0 }));
    }

    public void Close()
    {
        if (!_list.isAnimated)
        {
            _root.Destroy();
            return;
        }

        foreach (var widget in _root.GetAllInChildren<Widget>())
            EaseOut(ColorTween.Begin(widget.SceneObject, animSpeed, widget.Color with { A = 0 }));
        // Entries stop reacting at once, while they are still fading. The root is destroyed after
        // animSpeed, just as the fade ends.
        foreach (var collider in _root.GetAllInChildren<Collider>())
            collider.Enabled = false;
        _root.Destroy(animSpeed);
    }

    static void EaseOut(WidgetTween tween) => tween.Curve = TweenCurve.EaseOut;

    static void AnimateColor(Widget widget)
    {
        // The full colour is read before the alpha is cleared, since it is the target of the
        // tween.
        var color = widget.Color;
        widget.Alpha = 0;
        EaseOut(ColorTween.Begin(widget.SceneObject, animSpeed, color));
    }

    static void AnimatePosition(Widget widget, float fromY)
    {
        var place = widget.Transform.LocalPosition;
        widget.Transform.LocalPosition = place with { Y = fromY };
        EaseOut(PositionTween.Begin(widget.SceneObject, animSpeed, place));
    }

    void Fill(Bounds field)
    {
        // Y runs downwards into the negative. With padding 4 and entry height 20, two entries lie
        // at -4 and -28, and y ends at -52.
        var y = -_list.padding.Y;
        foreach (var item in _list.items)
        {
            AddLabel(item, y);
            y -= EntryHeight + _list.padding.Y;
        }
        y -= Border.Bottom;

        // Takes the widest text or the field's inner width, whichever is larger: a relative width
        // of 6 at height 20 gives 120, and a field leaving 130 wins. Max throws on an empty
        // sequence, so the list needs at least one item.
        var width = Math.Max(_labels.Max(label => label.RelativeSize.X) * EntryHeight, field.Size.X - 2 * Indent);
        _labels.ForEach(label => AddCollider(label, width));
        // With y at -57 and a bottom border of 5 the height is 62, reaching from the sprite's top
        // at +5 down to -57.
        _background.Size = new Vector2(width + 2 * Indent, Border.Bottom - y);
        _highlight.Size = new Vector2(width + 2 * HighlightBorder.Left, EntryHeight + 2 * HighlightBorder.Top);

        var placeAbove = OpensAbove();
        if (_list.isAnimated)
            Animate(placeAbove, bottom: y + EntryHeight);
        // Lifts the root until the background's lower edge overlaps the field's top by one border:
        // with the top at 30, y at -57 and border 5 the root goes to 82, and the edge lies at 25.
        if (placeAbove)
            SceneObjectUtils.setLocalYPosition(_root, field.Max.Y - y - Border.Bottom);
    }

    /// <summary>
    /// In Auto, a list in the lower half of the view opens above. Without a camera the comparison
    /// with null is false, so it opens below.
    /// </summary>
    bool OpensAbove() =>
        _list.position == ContactsPopupList.Position.Auto
            ? WidgetTools.CameraFor(_root.Layer)?.ToViewport(_list.Transform.Position).Y < 0.5f
            : _list.position == ContactsPopupList.Position.Above;

    SpriteWidget AddSprite(string name, Color color)
    {
        var sprite = WidgetTools.AddWidget<SpriteWidget>(_root);
        (sprite.Atlas, sprite.SpriteName, sprite.Kind) = (_list.atlas, name, SpriteKind.Sliced);
        (sprite.Pivot, sprite.Color) = (Pivot.TopLeft, color);
        return sprite;
    }

    void AddLabel(string item, float y)
    {
        var label = WidgetTools.AddWidget<LabelWidget>(_root);
        // Only the shown text is translated; the listener's parameter and the comparison with the
        // selection keep the raw item.
        label.Text = _list.isLocalized && Localization.HasInstance ? Localization.instance.Get(item) : item;
        (label.Font, label.Pivot, label.Color) = (_list.font!, Pivot.TopLeft, _list.textColor);
        label.Size = new Vector2(EntryHeight);
        label.Transform.LocalPosition = new Vector3(Indent, y, -0.01f);
        _labels.Add(label);

        var listener = WidgetListener.Of(label.SceneObject);
        listener.Parameter = item;
        listener.Hovered += _list.OnItemHover;
        listener.Pressed += _list.OnItemPress;
        if (item == _list.selection)
            Highlight(label, instant: true);
    }

    void AddCollider(LabelWidget label, float width)
    {
        var collider = label.SceneObject.Add<BoxCollider>();
        // Measured in entry heights, hence the divisions: width 130 at height 20 gives a centre of
        // 3.25 and a width of 6.5. Adding the padding to the height closes the gaps between
        // entries.
        collider.Center = new Vector3(width * 0.5f / EntryHeight, -0.5f, 0);
        collider.Size = new Vector3(width / EntryHeight, (EntryHeight + _list.padding.Y) / EntryHeight, 1);
    }

    void Animate(bool placeAbove, float bottom)
    {
        foreach (var widget in _labels.Prepend<Widget>(_highlight))
        {
            AnimateColor(widget);
            AnimatePosition(widget, placeAbove ? bottom : 0);
        }
        AnimateColor(_background);
        AnimateScale(_background, placeAbove);
    }

    void AnimateScale(Widget widget, bool placeAbove)
    {
        var size = widget.Transform.LocalScale;
        var firstHeight = EntryHeight + 2 * Border.Bottom;
        widget.Transform.LocalScale = size with { Y = firstHeight };
        EaseOut(ScaleTween.Begin(widget.SceneObject, animSpeed, size));
        // The pivot is at the top, so growing upwards also needs a moving position. With Y 5, full
        // height 62 and first height 30 it starts at -27, which keeps the lower edge at -57
        // throughout.
        if (placeAbove)
            AnimatePosition(widget, widget.Transform.LocalPosition.Y - size.Y + firstHeight);
    }
}
