namespace Quorvane.Toolkit;

/// <summary>Marks the node under which dragged items are kept, outside the clips of the lists they come from.</summary>
public class DragRoot : Behaviour
{
    public static Transform? Current
    {
        get => field.OrNull();
        set;
    }

    protected override void CreateHook() => Current = Transform;
}
