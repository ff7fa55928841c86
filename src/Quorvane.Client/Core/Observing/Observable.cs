using System.Buffers;

namespace Quorvane.Client.Core;

/// <summary>The base of the models: notifies its observers, newest first, once for each change or batch.</summary>
public class Observable : IObservable
{
    protected readonly List<IObserver> _observers = [];
    protected int _batchChangeCallsCount;

    public virtual void AddObserver(IObserver? observer)
    {
        if (observer != null && !ContainsObserver(observer))
            _observers.Add(observer);
    }

    public virtual void RemoveObserver(IObserver? observer)
    {
        var index = IndexOf(observer);
        if (index >= 0)
            _observers.RemoveAt(index);
    }

    public virtual void ClearObservers() => _observers.Clear();

    public bool ContainsObserver(IObserver? observer) => IndexOf(observer) >= 0;

    public virtual void NotifyObservers()
    {
        var count = _observers.Count;
        if (_batchChangeCallsCount > 0 || count == 0)
            return;

        // Observers add and remove one another while they are told, so the walk goes over a copy.
        var pending = ArrayPool<IObserver>.Shared.Rent(count);
        _observers.CopyTo(pending);
        try
        {
            for (var i = count - 1; i >= 0; i--)
            {
                var inPlace = i < _observers.Count && ReferenceEquals(_observers[i], pending[i]);
                if (inPlace || ContainsObserver(pending[i]))
                    pending[i].UpdateData(this);
            }
        }
        finally
        {
            ArrayPool<IObserver>.Shared.Return(pending, clearArray: true);
        }
    }

    public void StartBatchChange() => StartBatchChangeVirtual();

    public void EndBatchChange() => EndBatchChangeVirtual();

    public virtual void StartBatchChangeVirtual() => _batchChangeCallsCount++;

    public virtual void EndBatchChangeVirtual()
    {
        if (_batchChangeCallsCount-- == 1)
            NotifyObservers();
    }

    // By identity: records that observe each other have an equality of their own.
    int IndexOf(IObserver? observer)
    {
        for (var i = 0; i < _observers.Count; i++)
        {
            if (ReferenceEquals(_observers[i], observer))
                return i;
        }
        return -1;
    }
}
