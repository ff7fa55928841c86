/*
 * Lays the tooltip out afresh in each late tick from the label's printed size, taking its own
 * object's position as the pointer.
 */
namespace Quorvane.Content;

/// <summary>Fits a tooltip's plate to its text, and keeps both beside the pointer and on the screen.</summary>
internal sealed class TooltipPlate : Behaviour
{
    static readonly Vector2 Padding = new(12, 8);
    static readonly Vector2 FromPointer = new(14, -22);

    [Wired]
    internal LabelWidget _label = null!;

    [Wired]
    internal SpriteWidget _plate = null!;

    protected override void LateFrameTick()
    {
        var root = SceneObject.GetInParents<WidgetRoot>()!;
        var size = _label.PrintedSize + 2 * Padding;
        var pointer = root.Transform.PointToLocal(Transform.Position).AsVector2();
        // Local y grows upwards, so the flipped sign makes this the room to the right of the
        // pointer and below it.
        var reach = root.ScreenSize / 2 - pointer * new Vector2(1, -1);
        // A plate 60 high with 70 below the pointer fails, as 60 + 22 > 70, so its top goes to 68
        // and its bottom stays 8 above the pointer.
        var corner = new Vector2(
            MathF.Min(FromPointer.X, reach.X - size.X),
            size.Y - FromPointer.Y > reach.Y ? size.Y + Padding.Y : FromPointer.Y
        );

        (_plate.Pivot, _plate.Size, _plate.IsHidden) = (Pivot.TopLeft, size, _label.Text.Length == 0);
        _plate.Transform.LocalPosition = new Vector3(corner, 0);
        _label.Transform.LocalPosition = new Vector3(corner.X + Padding.X, corner.Y - Padding.Y, 0);
    }
}
