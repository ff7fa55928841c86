namespace Quorvane.Toolkit;

/// <summary>What grids and tables share: choosing and ordering the children, and laying them out on request.</summary>
public abstract class ChildLayout : Behaviour, IRepositionable
{
    readonly List<Transform> _children = [];
    int _seenChildren;

    /// <summary>Raised after every layout.</summary>
    public event Action? Repositioned;

    /// <summary>Whether children are ordered by name rather than by their place in the hierarchy.</summary>
    public bool IsSorted { get; set; } = true;

    /// <summary>Whether children that are switched off take no room.</summary>
    public bool SkipsInactive { get; set; } = true;

    /// <summary>Whether it lays out unasked when children come, go, or are renamed, shown or hidden.</summary>
    public bool WatchesChildren { get; set; }

    public bool NeedsReposition { get; set; }

    /// <summary>The children that take part, in order.</summary>
    public List<Transform> Children
    {
        get
        {
            _children.Clear();
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var child = Transform.GetChild(i).SceneObject;
                if ((child.IsActive || !SkipsInactive) && child.Get<DropDownMenu>() == null)
                    Insert(child.Transform);
            }
            return _children;
        }
    }

    public void Reposition()
    {
        NeedsReposition = false;
        Place(Children);
        Repositioned?.Invoke();
    }

    protected abstract void Place(List<Transform> children);

    /// <summary>Whatever about a child calls for a new layout when it changes.</summary>
    protected virtual int StateOf(Transform child) =>
        HashCode.Combine(child, child.SceneObject.IsActive, child.SceneObject.Name);

    protected override void FirstFrameHook() => Reposition();

    protected override void LateFrameTick()
    {
        if ((WatchesChildren && HaveChildrenChanged()) || NeedsReposition)
            Reposition();
    }

    protected static void MoveTo(Transform child, Vector2 place) =>
        child.LocalPosition = new Vector3(place, child.LocalPosition.Z);

    bool HaveChildrenChanged()
    {
        var before = _seenChildren;
        _seenChildren = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
            _seenChildren = HashCode.Combine(_seenChildren, StateOf(Transform.GetChild(i)));
        return _seenChildren != before;
    }

    // Inserting keeps children of the same name in the order of the hierarchy.
    void Insert(Transform child)
    {
        var at = _children.Count;
        while (
            IsSorted && at > 0 && string.CompareOrdinal(_children[at - 1].SceneObject.Name, child.SceneObject.Name) > 0
        )
            at--;
        _children.Insert(at, child);
    }
}
