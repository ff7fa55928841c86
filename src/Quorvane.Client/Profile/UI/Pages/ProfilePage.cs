namespace Quorvane.Client.Profile;

/// <summary>One page of a paged list: it counts what it holds and tells its pager when it is full.</summary>
public class ProfilePage : Behaviour
{
    int _itemCount;

    internal int _maxItemCount = 12;

    PageBehaviour? _parent;

    IRepositionable? _table;

    public int ItemCount => _itemCount;

    public PageBehaviour? Parent => _parent;

    public virtual void Init(PageBehaviour parent)
    {
        _parent = parent;
        _itemCount = 0;
        _table = SceneObject.Get<ChildLayout>();
    }

    /// <summary>Counts the item; a derived page shows it first. The item that fills the page starts the next.</summary>
    public virtual void AddItem(object item)
    {
        _itemCount++;
        if (_itemCount == _maxItemCount)
            _parent?.PageFilled();
    }

    public void RepositionContent() => _table?.Reposition();
}
