using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Quorvane.Sandbox;

namespace Quorvane.Tests;

/// <summary>A sandbox in a folder of its own, on a stepped clock, with bare clients.</summary>
public sealed class SandboxRig : IDisposable
{
    readonly TempFolder? _owned;
    readonly List<WireClient> _clients = [];
    readonly SandboxOptions _options;

    /// <param name="start">The clock's first instant, for sandboxes that must begin alike; else now.</param>
    /// <param name="folder">A data folder that outlives the rig, for a sandbox that is killed and started again; else
    /// a folder of the rig's own, gone with it.</param>
    public SandboxRig(
        Func<SandboxOptions, SandboxOptions>? adjust = null,
        DateTimeOffset? start = null,
        string? folder = null
    )
    {
        _owned = folder is null ? new TempFolder() : null;
        Folder = folder ?? _owned!.Path;
        Time = new SteppedTime(start ?? DateTimeOffset.UtcNow);
        Dev.SharedSigningKey.Lend(Isolation.SandboxKey, Folder);
        var options = new SandboxOptions(Folder) { Time = Time, Log = Log.Enqueue };
        _options = adjust?.Invoke(options) ?? options;
        Server = Start();
    }

    public SandboxServer Server { get; private set; }

    public SteppedTime Time { get; }

    public ConcurrentQueue<string> Log { get; } = [];

    public string Folder { get; }

    public string Password { get; } = Guid.NewGuid().ToString();

    /// <summary>A new link, from the given loopback address or the system's choice; safe to call from several threads at once.</summary>
    public WireClient Connect(string balancer = "127.0.0.1", string? from = null, int receiveTimeout = 30_000)
    {
        var client = new WireClient(Server, balancer, from, receiveTimeout);

        lock (_clients)
            _clients.Add(client);
        return client;
    }

    /// <summary>A client that is playing as the named player, whose account is made when missing.</summary>
    public WireClient Play(string name, bool developed = false, string balancer = "127.0.0.1")
    {
        if (!Server.World.Accounts.All.Any(account => account.Login == name))
            Server.CreateAccount(name, Password, name, developed);
        var client = Connect(balancer);
        Assert.True((bool)client.Enter(name, Password)["success"]!, string.Join('\n', Log));
        return client;
    }

    /// <summary>Each saved account's record by its id, as the database holds it.</summary>
    public Dictionary<string, string> SavedAccounts() => SavedAccounts(Folder);

    public static Dictionary<string, string> SavedAccounts(string folder)
    {
        using var database = Database(folder, SqliteOpenMode.ReadOnly);
        using var command = database.CreateCommand();
        command.CommandText = "SELECT id, json FROM accounts";
        using var rows = command.ExecuteReader();
        var saved = new Dictionary<string, string>();
        while (rows.Read())
            saved[rows.GetString(0)] = rows.GetString(1);
        return saved;
    }

    /// <summary>Writes over one account's record, as a damaged disk would; only while the sandbox is down.</summary>
    public void Overwrite(string id, string json)
    {
        using var database = Database(Folder, SqliteOpenMode.ReadWrite);
        using var command = database.CreateCommand();
        command.CommandText = "UPDATE accounts SET json = $json WHERE id = $id";
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$json", json);
        command.ExecuteNonQuery();
    }

    /// <summary>Runs a statement on the database and returns its first value, as another program would; only while the sandbox is down.</summary>
    public object? Execute(string sql)
    {
        using var database = Database(Folder, SqliteOpenMode.ReadWrite);
        using var command = database.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static SqliteConnection Database(string folder, SqliteOpenMode mode)
    {
        var database = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(folder, AccountStore.FileName),
                Mode = mode,
                Pooling = false,
            }.ToString()
        );
        database.Open();
        return database;
    }

    /// <summary>
    /// How long, in milliseconds, one take of the world's lock waited for the commands that held it: what a command
    /// waits for the others, without the link, the thread pool and the processors of a loaded machine.
    /// </summary>
    public double WaitForTheLock()
    {
        long asked = System.Diagnostics.Stopwatch.GetTimestamp();
        lock (Server.World.Gate)
            return System.Diagnostics.Stopwatch.GetElapsedTime(asked).TotalMilliseconds;
    }

    public void Restart(Action? whileDown = null)
    {
        Stop();
        whileDown?.Invoke();
        Server = Start();
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            _owned?.Dispose();
        }
    }

    SandboxServer Start() => SandboxServer.StartAsync(_options).GetAwaiter().GetResult();

    void Stop()
    {
        _clients.ForEach(client => client.Dispose());
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
