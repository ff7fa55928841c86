using System.Threading;

namespace Quorvane.Tests;

/// <summary>
/// The turns at the processors of the cases that play a game: a number of them at once, and, when one is free, the
/// waiting case expected to take longest first. The runner starts every case at once, in no set order, so a plain queue
/// would let a long journey wait behind the short ones and end the run alone.
/// </summary>
sealed class Turns(int count)
{
    readonly Lock _lock = new();
    readonly PriorityQueue<TaskCompletionSource, (double Seconds, long Arrival)> _waiting = new();
    int _free = count;
    long _arrivals;

    /// <summary>Waits for a turn, for a case expected to take so many seconds.</summary>
    public Task WaitAsync(double seconds)
    {
        lock (_lock)
        {
            if (_free > 0)
            {
                _free--;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            _waiting.Enqueue(turn, (-seconds, _arrivals++));
            return turn.Task;
        }
    }

    /// <summary>Ends a turn, and hands it to the longest case that waits.</summary>
    public void Release()
    {
        TaskCompletionSource? next;
        lock (_lock)
        {
            if (!_waiting.TryDequeue(out next, out _))
                _free++;
        }
        next?.SetResult();
    }
}
