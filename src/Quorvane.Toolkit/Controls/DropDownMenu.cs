/*
 * Builds and runs the list that a drop-down shows while open, as a sibling object of the
 * drop-down. Open sets the owner before Build, since every measure, text and sprite name is read
 * from it. Build sizes and places the frame, then fills a clipped, scrolling panel with rows. The
 * list keeps no selection: a clicked row hands its item to the owner, which stores it and destroys
 * the list, and the highlight is placed afresh each frame.
 */
namespace Quorvane.Toolkit;

/// <summary>The open list of a drop-down: in front of everything near it, on the screen, and scrolling when long.</summary>
internal sealed class DropDownMenu : Behaviour, IFocusProxy
{
    const int MostRows = 9;
    const float Rim = 4;
    const float TextInset = 10;
    const float Lift = 25;

    DropDownWidget _owner = null!;
    SpriteWidget _highlight = null!;
    WidgetPanel _rows = null!;

    public SceneObject FocusOwner => _owner.SceneObject;

    Font Font => _owner.Label?.Font ?? Font.Regular;
    float LineHeight => _owner.Label?.Size.Y ?? 20;

    public static DropDownMenu Open(DropDownWidget owner)
    {
        var list = WidgetTools.AddChild(owner.Transform.Parent?.SceneObject, DropDownWidget.ListName);
        list.Layer = owner.SceneObject.Layer;
        var menu = list.Add<DropDownMenu>();
        menu._owner = owner;
        menu.Build();
        return menu;
    }

    // The arrow keys change the selection while the list is open.
    protected override void LateFrameTick()
    {
        var hovered = WidgetEvents.Hovered?.Transform;
        // A hovered row wins over the selection; rows and highlight share a parent, so the row's
        // local Y fits as it is.
        var y = hovered?.Parent == _rows.Transform ? hovered.LocalPosition.Y : RowY(_owner.SelectedIndex);
        _highlight.Transform.LocalPosition = new Vector3(0, y, 0);
    }

    /// <summary>
    /// Rows hang down from the panel's origin at the view's top edge. With a height of 36, index 0
    /// is centred at -18 and index 2 at -90; -1, for no selection, counts as 0.
    /// </summary>
    float RowY(int index) => -(Math.Max(index, 0) + 0.5f) * _owner.RowHeight;

    void Build()
    {
        var field = WidgetTools.RelativeBounds(_owner.Transform.Parent ?? _owner.Transform, _owner.Transform);
        // Max throws on an empty list, which the owner's Open turns away beforehand.
        var widest = _owner.Items.Max(item => Font.Measure(_owner.TextOf(item)).X) * LineHeight;
        var view = new Vector2(
            MathF.Max(field.Size.X - 2 * Rim, MathF.Ceiling(widest) + 2 * TextInset),
            // Half a row at the end shows that there is more.
            MathF.Min(_owner.Items.Count, MostRows - 0.5f) * _owner.RowHeight
        );
        var size = view + new Vector2(2 * Rim);
        Transform.LocalPosition = new Vector3(PlaceBeside(field, size), _owner.Transform.LocalPosition.Z - Lift);
        SceneObject.Add<WidgetPanel>().IgnoresOuterClip = true;
        AddSprite(SceneObject, _owner.BackgroundSprite, size);
        WidgetTools.FitCollider(SceneObject);
        AddRows(view);
    }

    Vector2 PlaceBeside(Bounds field, Vector2 size)
    {
        // Left edges line up, with a gap of 2 below the field.
        var place = new Vector2(field.Min.X + size.X / 2, field.Min.Y - size.Y / 2 - 2);
        if (SceneObject.GetInParents<WidgetRoot>() is not { } root || Transform.Parent == null)
            return place;
        var middle = Transform.Parent.PointToLocal(root.Transform.Position).AsVector2();
        // How far the list's centre may stray from the screen's: 203 for a height of 314 on 720.
        // Zero for an oversized list centres it and keeps the clamp's bounds in order.
        var reach = Vector2.Max((root.ScreenSize - size) / 2, Vector2.Zero);
        if (place.Y < middle.Y - reach.Y)
            place.Y = field.Max.Y + size.Y / 2 + 2;
        return Vector2.Clamp(place, middle - reach, middle + reach);
    }

    void AddRows(Vector2 view)
    {
        var rows = WidgetTools.AddChild(SceneObject, "Rows");
        rows.Transform.LocalPosition = new Vector3(0, view.Y / 2, 0);
        _rows = rows.Add<WidgetPanel>();
        (_rows.Clips, _rows.ClipRange) = (true, new Vector4(0, -view.Y / 2, view.X, view.Y));
        var rowSize = new Vector2(view.X, _owner.RowHeight);
        _highlight = AddSprite(rows, _owner.HighlightSprite, rowSize);
        for (var i = 0; i < _owner.Items.Count; i++)
            AddRow(rows, i, rowSize);
        // Places the highlight at once, which needs both the panel and the highlight set.
        LateFrameTick();
        // Scrolls to the selection's share of the way: index 3 of 10 gives 3/9. The lower bound of
        // 1 avoids dividing by zero for a single item.
        rows.Add<ScrollView>().Amount = new Vector2(
            0,
            (float)_owner.SelectedIndex / Math.Max(_owner.Items.Count - 1, 1)
        );
    }

    void AddRow(SceneObject rows, int index, Vector2 size)
    {
        var item = _owner.Items[index];
        var row = WidgetTools.AddChild(rows, item);
        row.Transform.LocalPosition = new Vector3(0, RowY(index), 0);
        AddSprite(row, null, size);
        WidgetTools.FitCollider(row);
        WidgetListener.Of(row).Clicked += _ => _owner.Choose(item);

        var label = WidgetTools.AddChild(row, "Label").Add<LabelWidget>();
        (label.Text, label.Font, label.Pivot) = (_owner.TextOf(item), Font, Pivot.Left);
        (label.Size, label.Color) = (new Vector2(LineHeight), _owner.Label?.Color ?? Color.White);
        label.Transform.LocalPosition = new Vector3(TextInset - size.X / 2, 0, 0);
    }

    SpriteWidget AddSprite(SceneObject parent, string? name, Vector2 size)
    {
        var sprite = WidgetTools.AddChild(parent, "Sprite").Add<SpriteWidget>();
        (sprite.Atlas, sprite.SpriteName, sprite.Kind, sprite.Size) = (_owner.Atlas, name, SpriteKind.Sliced, size);
        return sprite;
    }
}
