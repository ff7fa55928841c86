using System.Collections.Concurrent;
using System.Threading;

namespace Quorvane.Tests;

/// <summary>
/// A thread that begins a game session of its own and does the work it is given there, in turn: a game steps its
/// frames and waits for its sandbox where it runs, and so holds a thread of its own rather than one of the pool.
/// </summary>
public sealed class SessionThread : IDisposable
{
    // As much stack as a process's main thread has, where a case that ran alone would have run.
    const int Stack = 8 << 20;

    readonly BlockingCollection<Action> _work = [];
    readonly Thread _thread;

    public SessionThread(string name)
    {
        _thread = new Thread(Run, Stack) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Does the work there and waits for it.</summary>
    public T Do<T>(Func<T> work) => DoAsync(work).GetAwaiter().GetResult();

    /// <summary>Does the work there; the task ends with it.</summary>
    public Task<T> DoAsync<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        _work.Add(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        });
        return done.Task;
    }

    /// <summary>Lets the thread end once it has done what it was given.</summary>
    public void Dispose() => _work.CompleteAdding();

    /// <summary>Wakes the work from where it waits, with an exception that unwinds it from there.</summary>
    public void Interrupt() => _thread.Interrupt();

    void Run()
    {
        GameSession.Begin();
        while (true)
        {
            try
            {
                foreach (var work in _work.GetConsumingEnumerable())
                    work();
                return;
            }
            catch (ThreadInterruptedException)
            {
                // Woken where it waits for more, after the work that it was to be woken from had ended.
            }
        }
    }
}
