using Quorvane.Client.Core;

namespace Quorvane.Client.Interface;

/// <summary>An area that reports where it is being dragged, from −1 to 1 on each axis.</summary>
public class UITouchArea : BaseBehaviour
{
    bool _isDragged;
    Vector2 _position;

    public event Action<Vector2>? OnPositionChanged;

    public override void Dealloc()
    {
        _isDragged = false;
        base.Dealloc();
    }

    public void OnPress(bool isPressed)
    {
        if (!Enabled || isPressed == _isDragged)
            return;

        _isDragged = isPressed;
        OnDrag(Vector2.Zero);
    }

    public void OnDragMove(Vector2 fingerPos, Vector2 fingerDelta)
    {
        if (WidgetEvents.CurrentCamera is not { } camera || SceneObject.Get<BoxCollider>() is not { } box)
            return;

        var point = camera.ToWorld(new Vector3(fingerPos, camera.ToScreen(Transform.Position).Z));
        var share = (Transform.PointToLocal(point) - box.Center).AsVector2() / box.Size.AsVector2() * 2;
        _position = new Vector2(
            MathF.Abs(share.X) <= 1 ? share.X : _position.X,
            MathF.Abs(share.Y) <= 1 ? share.Y : _position.Y
        );
        OnPositionChanged?.Invoke(_position);
    }

    // The scene's gesture recogniser ignores fingers that land on widgets, so the drag comes from the toolkit.
    internal void OnDrag(Vector2 pixels)
    {
        if (_isDragged)
            OnDragMove(WidgetEvents.Pointer.Position, pixels);
    }
}
