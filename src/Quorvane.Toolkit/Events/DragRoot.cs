namespace Quorvane.Toolkit;

/// <summary>Marks the node under which dragged items are kept, outside the clips of the lists they come from.</summary>
public class DragRoot : Behaviour
{
    static readonly SessionLocal<Transform?> CurrentHeld = new();

    public static Transform? Current
    {
        get => CurrentHeld.Value.OrNull();
        set => CurrentHeld.Value = value;
    }

    protected override void CreateHook() => Current = Transform;
}
