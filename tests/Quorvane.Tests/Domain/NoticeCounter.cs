/*
 * Subscribes in its constructor, so notices sent before it was made are not counted.
 */
using Quorvane.Client.Core;

namespace Quorvane.Tests;

/// <summary>Counts the notices of one observable.</summary>
internal sealed class NoticeCounter : IObserver
{
    public NoticeCounter(IObservable source) => source.AddObserver(this);

    public int Count { get; private set; }

    public void UpdateData(IObservable data) => Count++;
}
