namespace Quorvane.Client.Oort;

/// <summary>
/// Watches the radar's sectors as the player drags them and reports each move in the shape of a drag gesture, so that
/// the cloud behind can turn with them.
/// </summary>
public class RotatingOortOnDragSectors : Behaviour
{
    Vector3 _prevPos;

    [Copied]
    internal float _multiplier = 10;

    public static RotatingOortOnDragSectors? Instance
    {
        get => InSession<RotatingOortOnDragSectors?>.Value;
        private set => InSession<RotatingOortOnDragSectors?>.Value = value;
    }

    static readonly SessionEvent<Action<Vector2, Vector2>> OnSectorsDraggedHeld = new();

    /// <summary>The finger's position, always zero here, and the move.</summary>
    public static event Action<Vector2, Vector2>? OnSectorsDragged
    {
        add => OnSectorsDraggedHeld.Add(value);
        remove => OnSectorsDraggedHeld.Remove(value);
    }

    protected override void CreateHook() => Instance = this;

    protected override void DestroyHook()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void FrameTick()
    {
        var position = Transform.LocalPosition;
        if (position.LengthSquared() < 0.01f)
        {
            _prevPos = position;
            return;
        }
        var delta = (position - _prevPos) * Clock.Delta * _multiplier;
        OnSectorsDraggedHeld.Handlers?.Invoke(Vector2.Zero, new Vector2(delta.X, delta.Y));
        _prevPos = position;
    }
}
