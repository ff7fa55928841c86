using System.Security.Cryptography;
using System.Text;

namespace Quorvane.Sandbox;

/// <summary>
/// The logins that a new link may restore by their secret. A fresh login of an account retires its older ones, an
/// idle one is gone when its time runs out, and the table holds a bounded number, dropping the soonest to expire.
/// Where it has a file, the logins outlive a restart: the file holds a hash of each secret, never the secret. It is
/// written a second at most after a login comes, at once when logins are retired, and every half minute while they
/// are used, so that a burst of logins writes it once.
/// </summary>
internal sealed class LoginTable
{
    public const int MostLogins = 10_000;
    const long KeepInterval = 30_000;
    const long NewLoginInterval = 1_000;

    readonly Dictionary<string, LoginTicket> _tickets = [];
    readonly string? _path;

    /// <summary>The logins read from the file, by the hash of their secret, until a link restores them.</summary>
    readonly Dictionary<string, KeptLogin> _kept = [];
    long _keptAt;
    bool _changed;
    readonly Lock _file = new();
    string? _unwritten;
    Task? _writer;

    record KeptLogin(Guid AccountId, Role Role, long Duration, long ExpiresAt);

    public LoginTable() { }

    /// <summary>A table kept in the file, with the logins that the file holds.</summary>
    public LoginTable(string path)
    {
        _path = path;
        if (!File.Exists(path))
            return;
        try
        {
            foreach (var entry in JsonNode.Parse(File.ReadAllText(path))!.AsArray().OfType<JsonObject>())
                _kept[(string)entry["hash"]!] = new(
                    Guid.Parse((string)entry["account"]!),
                    (Role)(int)entry["role"]!,
                    (long)entry["duration"]!,
                    (long)entry["expiresAt"]!
                );
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            // A spoilt file costs only the logins in it: their players log in again.
            _kept.Clear();
        }
    }

    public int Count => _tickets.Count + _kept.Count;

    public void Add(LoginTicket ticket, long now)
    {
        foreach (var old in _tickets.Values.Where(old => old.ExpiresAt <= now || ticket.Replaces(old)).ToList())
            _tickets.Remove(old.Id);
        foreach (
            var (hash, _) in _kept.Where(old => old.Value.ExpiresAt <= now || Replaces(ticket, old.Value)).ToList()
        )
            _kept.Remove(hash);
        if (_tickets.Count >= MostLogins)
            _tickets.Remove(_tickets.Values.MinBy(old => old.ExpiresAt)!.Id);
        _tickets[ticket.Id] = ticket;
        _changed = true;
        Keep(now);
    }

    public LoginTicket? Restorable(string id, long now)
    {
        if (!_tickets.TryGetValue(id, out var ticket))
            return Reopened(id, now);
        if (ticket.ExpiresAt > now)
            return ticket;
        _tickets.Remove(id);
        return null;
    }

    public void Clear()
    {
        _tickets.Clear();
        _kept.Clear();
        Write(0);
    }

    /// <summary>Retires every login of the account.</summary>
    public void Retire(Guid accountId)
    {
        foreach (var ticket in _tickets.Values.Where(ticket => ticket.AccountId == accountId).ToList())
            _tickets.Remove(ticket.Id);
        foreach (var (hash, _) in _kept.Where(kept => kept.Value.AccountId == accountId).ToList())
            _kept.Remove(hash);
        Write(_keptAt);
    }

    /// <summary>Writes the logins to the file when they changed a second ago or more, or their times half a minute ago.</summary>
    public void Keep(long now)
    {
        if (now - _keptAt >= (_changed ? NewLoginInterval : KeepInterval))
            Write(now);
    }

    static bool Replaces(LoginTicket ticket, KeptLogin older) =>
        older.AccountId == ticket.AccountId && older.Role == ticket.Role;

    /// <summary>A login kept from before a restart, restored under the secret that its client still holds.</summary>
    LoginTicket? Reopened(string id, long now)
    {
        string hash = HashOf(id);
        if (!_kept.Remove(hash, out var kept) || kept.ExpiresAt <= now)
            return null;
        var ticket = new LoginTicket(id, kept.AccountId, kept.Role, kept.Duration, kept.ExpiresAt);
        _tickets[id] = ticket;
        _changed = true;
        return ticket;
    }

    static string HashOf(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    void Write(long now)
    {
        (_keptAt, _changed) = (now, false);
        if (_path is null)
            return;
        var entries = new JsonArray();
        foreach (var ticket in _tickets.Values.Where(ticket => ticket.ExpiresAt > now))
            entries.Add(Entry(HashOf(ticket.Id), ticket.AccountId, ticket.Role, ticket.Duration, ticket.ExpiresAt));
        foreach (var (hash, kept) in _kept.Where(kept => kept.Value.ExpiresAt > now))
            entries.Add(Entry(hash, kept.AccountId, kept.Role, kept.Duration, kept.ExpiresAt));
        lock (_file)
        {
            _unwritten = entries.ToJsonString();
            if (_writer is { IsCompleted: false })
                return;
            _writer = Task.Run(WriteUnwritten);
        }
    }

    /// <summary>Waits for the file to hold the logins as they last changed, as the sandbox stops.</summary>
    public void Flush()
    {
        Task? writer;
        lock (_file)
            writer = _writer;
        writer?.Wait();
    }

    /// <summary>
    /// The file is written aside, so that no command waits for the disk under the world's lock; a form that comes
    /// meanwhile is written next, and only the last one counts.
    /// </summary>
    void WriteUnwritten()
    {
        while (true)
        {
            string text;
            lock (_file)
            {
                if (_unwritten is null)
                    return;
                (text, _unwritten) = (_unwritten, null);
            }
            // It has to outlive the process, not the machine, so it waits for no disk.
            PrivateFile.Write(_path!, text, flushToDisk: false);
        }
    }

    static JsonObject Entry(string hash, Guid account, Role role, long duration, long expiresAt) =>
        new()
        {
            ["hash"] = hash,
            ["account"] = account.ToString(),
            ["role"] = (int)role,
            ["duration"] = duration,
            ["expiresAt"] = expiresAt,
        };
}
