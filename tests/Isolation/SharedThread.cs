using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Xunit.Sdk;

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
    public static async Task Run(Type type, string method, int row)
    {
        await Isolation.Processors.WaitAsync();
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
        var ran = _thread.DoAsync(() =>
        {
            var failure = Isolation.RunCase(_type, method, row).GetAwaiter().GetResult();
            return (failure, Ends: failure is not null || Isolation.StateOfSession?.Invoke().Reset() == false);
        });
        if (await Task.WhenAny(ran, Task.Delay(Isolation.Patience)) != ran)
        {
            // A hung game is left to itself, and the cases that follow begin another.
            Open.TryRemove(new KeyValuePair<Type, SharedThread>(_type, this));
            throw new XunitException("Timed out.");
        }
        var (failure, ends) = await ran;
        if (ends || ++_ran == _cases)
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
