/*
 * Tests the order and number of an Observable's notifications. Watch adds a Watcher that writes
 * its name to _told whenever it is notified, so that list is the record the tests compare.
 */
using Quorvane.Client.Core;

namespace Quorvane.Tests;

public class ObservableTests
{
    readonly Observable _model = new();
    readonly List<string> _told = [];

    [Fact]
    public void Nested_batches_notify_each_observer_once_newest_first()
    {
        var first = Watch("A");
        Watch("B");
        // Adding the same observer again must neither notify it twice nor make it the newest.
        _model.AddObserver(first);

        _model.StartBatchChange();
        _model.StartBatchChange();
        _model.NotifyObservers();
        _model.EndBatchChange();
        Assert.Empty(_told);

        _model.EndBatchChange();
        Assert.Equal(["B", "A"], _told);
    }

    [Fact]
    public void Changing_the_observers_during_a_notification_neither_skips_nor_repeats_any()
    {
        var removed = Watch("A");
        Watch("B");
        Watch(
            "C",
            self =>
            {
                _model.RemoveObserver(removed);
                _model.RemoveObserver(self);
                Watch("D");
            }
        );

        _model.NotifyObservers();

        // C is told first and removes A before its turn. B is still told, and D, added meanwhile,
        // waits for the next notification.
        Assert.Equal(["C", "B"], _told);
    }

    Watcher Watch(string name, Action<IObserver>? then = null)
    {
        var watcher = new Watcher(self =>
        {
            _told.Add(name);
            then?.Invoke(self);
        });
        _model.AddObserver(watcher);
        return watcher;
    }

    sealed class Watcher(Action<IObserver> told) : IObserver
    {
        public void UpdateData(IObservable data) => told(this);
    }
}
