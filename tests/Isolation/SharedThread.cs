using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Quorvane.Tests;

/// <summary>
/// The cases of one class that share a game, run one after another on a thread of the runner's process that keeps
/// one session for all of them. As with a <see cref="SharedSession"/>, the thread ends when the last of them has run,
/// or when a case failed or left the game in doubt, and the next case of the class begins a new one.
/// </summary>
sealed class SharedThread
{
    static readonly ConcurrentDictionary<Type, SharedThread> Open = [];

    readonly Type _type;
    readonly int _cases;
    readonly SessionThread _thread;
    int _ran;

    SharedThread(Type type) =>
        (_type, _cases, _thread) = (type, Isolation.SharingCases(type), new($"{type.Name} game"));

    /// <summary>Runs one case in the class's game, and throws what it threw.</summary>
    public static async Task Run(Type type, string method, int row, Stopwatch? clock = null)
    {
        await Isolation.Processors.WaitAsync(LongestFirst.Expected(type.FullName!, method));
        clock?.Restart();
        try
        {
            await Open.GetOrAdd(type, type => new SharedThread(type)).Take(method, row);
        }
        finally
        {
            Isolation.Processors.Release();
        }
    }

    async Task Take(string method, int row)
    {
        using var deadline = Isolation.DeadlineOfCase(Isolation.Patience);
        var ends = true;
        var ran = _thread.DoAsync(() =>
        {
            deadline.Hold();
            var failure = Isolation.RunCase(_type, method, row).GetAwaiter().GetResult();
            ends = failure is not null || Isolation.StateOfSession?.Invoke().Reset() == false;
            return failure;
        });
        var failure = await Isolation.Stop(ran, _thread, deadline, Isolation.Patience);
        if (!ran.IsCompleted)
        {
            // A game stuck past waking is left to itself, and the cases that follow begin another.
            Open.TryRemove(new KeyValuePair<Type, SharedThread>(_type, this));
            _thread.Dispose();
        }
        else if (ends || ++_ran == _cases)
            await End();
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }

    async Task End()
    {
        Open.TryRemove(new KeyValuePair<Type, SharedThread>(_type, this));
        await _thread.DoAsync(() =>
        {
            Isolation.StateOfSession?.Invoke().End();
            return 0;
        });
        _thread.Dispose();
    }
}
