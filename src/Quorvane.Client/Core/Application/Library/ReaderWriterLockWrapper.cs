/*
 * Wraps a reader-writer lock so that it is released even when the guarded code throws. Both forms
 * of Write end in the one that returns a value.
 */
using System.Threading;

namespace Vantrel.GameServices;

/// <summary>Runs reads and writes under one reader-writer lock.</summary>
public class ReaderWriterLockWrapper
{
    public ReaderWriterLockSlim SyncRoot { get; } = new(LockRecursionPolicy.SupportsRecursion);

    /// <summary>
    /// Taken by reference so that the value is read once the lock is held, not when the argument is
    /// passed.
    /// </summary>
    public T Read<T>(ref T location)
    {
        SyncRoot.EnterReadLock();
        try
        {
            return location;
        }
        finally
        {
            SyncRoot.ExitReadLock();
        }
    }

    public void Write(Action writeHandler)
    {
        ArgumentNullException.ThrowIfNull(writeHandler);
        // Returning a value selects the Func overload; without it this method would call itself
        // forever.
        Write(() =>
        {
            writeHandler();
            return true;
        });
    }

    public T Write<T>(Func<T> writeHandler)
    {
        ArgumentNullException.ThrowIfNull(writeHandler);
        SyncRoot.EnterWriteLock();
        try
        {
            return writeHandler();
        }
        finally
        {
            SyncRoot.ExitWriteLock();
        }
    }
}
