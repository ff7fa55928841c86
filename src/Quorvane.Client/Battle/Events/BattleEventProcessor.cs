using Quorvane.Client.Config;

namespace Quorvane.Client.Battle;

/// <summary>The queue of a battle's events, each run in the first frame at or past its time.</summary>
public class BattleEventProcessor
{
    readonly List<BattleEvent> _eventList = [];
    readonly List<BattleEvent> _eventsToRemove = [];

    public bool EventsListClear => _eventList.Count == 0;

    public void AddEvent(BattleEvent? evt)
    {
        if (evt is null)
        {
            DebugLog.Error("Can't add null BattleEvent!");
            return;
        }
        foreach (var queued in _eventList)
        {
            if (evt.Equals(queued))
                return;
        }
        _eventList.Add(evt);
    }

    /// <summary>Due events run in the order they came, whatever their times; the length is read anew each step.</summary>
    public void Update()
    {
        if (BattleClient.Awaken)
            Run(all: false);
    }

    /// <summary>
    /// Runs every waiting event, due or not, as the battle ends: its result may arrive in the same frame as the last
    /// events, which the server sends no later than the end, and the shot that decided it is to be seen behind it.
    /// </summary>
    public void RunToEnd() => Run(all: true);

    void Run(bool all)
    {
        if (_eventList.Count == 0)
            return;
        try
        {
            for (var index = 0; index < _eventList.Count; index++)
            {
                var evt = _eventList[index];
                if (!all && AppGlobalVariables.ServerTick < evt.CreationServerTime)
                    continue;
                _eventsToRemove.Add(evt);
                evt.Execute();
            }
        }
        finally
        {
            foreach (var done in _eventsToRemove)
                RemoveByIdentity(done);
            _eventsToRemove.Clear();
        }
    }

    public void LogDelays() { }

    void RemoveByIdentity(BattleEvent evt)
    {
        for (var index = 0; index < _eventList.Count; index++)
        {
            if (ReferenceEquals(_eventList[index], evt))
            {
                _eventList.RemoveAt(index);
                return;
            }
        }
    }
}
