namespace Quorvane.Toolkit;

/// <summary>Moves a node along with the drags on its own collider.</summary>
public sealed class DragMover : Behaviour
{
    /// <summary>Raised after every move.</summary>
    public event Action? Dragged;

    /// <summary>What is moved; its own object when not set.</summary>
    public Transform? Target { get; set; }

    /// <summary>1 for each axis along which the target moves.</summary>
    public Vector2 Axes { get; set; } = Vector2.One;

    internal void OnDrag(Vector2 pixels)
    {
        if (!Enabled)
            return;
        var moved = Target.OrNull() ?? Transform;
        moved.LocalPosition += new Vector3(WidgetEvents.ToUnits(pixels, moved.Parent ?? moved) * Axes, 0);
        Dragged?.Invoke();
    }
}
