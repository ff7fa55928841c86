using Microsoft.Data.Sqlite;

namespace Quorvane.Sandbox;

/// <summary>
/// Brings the store's commits to the disk itself, outside the world's lock. A commit only hands its pages to the
/// system, which keeps them for a killed process whole; this syncs them shortly after on a connection of its own, so
/// that no command waits for the disk, and only a crash of the whole machine could take back the last moment's
/// commands, each of them whole.
/// </summary>
internal sealed class DiskSync : IDisposable
{
    static readonly TimeSpan Every = TimeSpan.FromMilliseconds(500);

    readonly SqliteConnection _connection;
    readonly Action<string> _log;
    readonly Lock _gate = new();
    readonly Timer _timer;
    int _pending;
    bool _disposed;

    public DiskSync(string path, Action<string> log)
    {
        _log = log;
        _connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        _connection.Open();
        _timer = new Timer(_ => Sync(), null, Every, Every);
    }

    /// <summary>Notes a commit that waits to be synced.</summary>
    public void Written() => Volatile.Write(ref _pending, 1);

    void Sync()
    {
        lock (_gate)
        {
            if (_disposed || Interlocked.Exchange(ref _pending, 0) == 0)
                return;
            try
            {
                // Syncs the log of commits, copies it into the database file and syncs that.
                using var command = _connection.CreateCommand();
                command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
                command.ExecuteNonQuery();
            }
            catch (SqliteException error)
            {
                Volatile.Write(ref _pending, 1);
                _log($"The saves weren't synced to the disk: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _timer.Dispose();
            _connection.Dispose();
        }
    }
}
