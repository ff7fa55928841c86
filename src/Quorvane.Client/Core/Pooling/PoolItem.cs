using System.Collections;

namespace Quorvane.Client.Core;

/// <summary>The behaviour by which an object is kept in the <see cref="Pool"/>.</summary>
public abstract class PoolItem : Behaviour
{
    public bool IsInPool;

    public virtual bool ReadyForReusage => true;

    public virtual void Activate() => IsInPool = false;

    public virtual void Deactivate() => IsInPool = true;

    public abstract bool EqualsTo(PoolItem? item);

    /// <summary>The timer belongs to the item, so returning the item earlier cancels it.</summary>
    protected void ReturnAfter(float seconds) => StartRoutine(WaitAndReturn(seconds));

    IEnumerator WaitAndReturn(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Pool.Instance.OrNull()?.Push(this);
    }
}
