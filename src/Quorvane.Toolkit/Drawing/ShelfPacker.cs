namespace Quorvane.Toolkit;

/// <summary>Hands out rectangles of square pages, side by side on shelves of like height.</summary>
internal sealed class ShelfPacker(int side)
{
    readonly Dictionary<int, (int Page, int X, int Y)> _openShelves = [];
    int _usedHeight;

    /// <summary>The last page that is in use.</summary>
    public int Page { get; private set; }

    public (int Page, int X, int Y) Take(int width, int height)
    {
        var shelfHeight = (height + 7) / 8 * 8;
        if (!_openShelves.TryGetValue(shelfHeight, out var place) || place.X + width > side)
            place = OpenShelf(shelfHeight);
        _openShelves[shelfHeight] = place with { X = place.X + width };
        return place;
    }

    public void Clear()
    {
        _openShelves.Clear();
        Page = _usedHeight = 0;
    }

    (int Page, int X, int Y) OpenShelf(int height)
    {
        if (_usedHeight + height > side)
            (Page, _usedHeight) = (Page + 1, 0);
        _usedHeight += height;
        return (Page, 0, _usedHeight - height);
    }
}
