namespace Quorvane.Engine;

/// <summary>A scratch list borrowed for the length of a <c>using</c>, so that walks allocate nothing. Main thread only.</summary>
public readonly struct ListLease<T> : IDisposable
{
    static readonly SessionLocal<Stack<List<T>>> SpareHeld = new(() => []);
    static Stack<List<T>> Spare => SpareHeld.Value;

    public ListLease() => Items = Spare.TryPop(out var list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
