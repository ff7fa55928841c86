namespace Quorvane.Toolkit;

/// <summary>Moves the selection on from its object with Tab and the arrow keys, and lets Enter click a button.</summary>
public sealed class KeyNavigation : Behaviour
{
    public bool StartsSelected { get; set; }

    /// <summary>Where Tab leads; the next navigable object of the same panel when not set.</summary>
    public KeyNavigation? Next { get; set; }

    public KeyNavigation? Up { get; set; }
    public KeyNavigation? Down { get; set; }
    public KeyNavigation? Left { get; set; }
    public KeyNavigation? Right { get; set; }

    protected override void EnableHook()
    {
        if (StartsSelected)
            CallLater(() => WidgetEvents.Selected = SceneObject, 0);
    }

    internal void OnKey(Key key)
    {
        if (!Enabled)
            return;
        var isInput = SceneObject.Get<InputWidget>() != null;
        if (key is Key.Enter or Key.PadEnter && !isInput)
            SceneObject.Send("OnClick");
        var goal = key switch
        {
            Key.Tab => WidgetEvents.IsShiftHeld ? Neighbour(-1) : Next.OrNull() ?? Neighbour(1),
            Key.Up => Up,
            Key.Down => Down,
            Key.Left when !isInput => Left,
            Key.Right when !isInput => Right,
            _ => null,
        };
        if (goal.Exists() && goal.SceneObject.IsActiveInScene)
            WidgetEvents.Selected = goal.SceneObject;
    }

    KeyNavigation Neighbour(int step)
    {
        var group = Transform;
        while (group.Parent != null && group.SceneObject.Get<WidgetPanel>() is not { Clips: false })
            group = group.Parent;
        var all = group.SceneObject.GetAllInChildren<KeyNavigation>().Where(other => other.Enabled).ToList();
        return all[(all.IndexOf(this) + step + all.Count) % all.Count];
    }
}
