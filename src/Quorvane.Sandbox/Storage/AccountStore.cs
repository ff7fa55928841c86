using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorvane.Sandbox;

/// <summary>
/// The saved accounts, in one database file of the data folder, with lookups by login, name and device. It hands out
/// copies, so nothing changes until a copy is saved, and the accounts that one command changed are saved together or
/// not at all. A long catch-up may keep its accounts here without writing them; the next save writes them with its own,
/// so the database always holds the world as one change or another left it whole.
/// </summary>
internal sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";

    /// <summary>Where saves were kept before, one JSON file an account; read once, into the database.</summary>
    public const string OldFolderName = "accounts";

    const string ImportedMark = "files-imported";

    readonly SqliteConnection _database;
    readonly DiskSync _sync;
    readonly Action<string> _log;
    readonly SaveFormat _format;
    readonly Dictionary<Guid, (Account Account, string Json)> _saved = [];
    readonly Dictionary<string, Guid> _byLogin = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Guid> _byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Guid> _byLook = new(StringComparer.Ordinal);
    readonly Dictionary<string, Guid> _byDevice = new(StringComparer.Ordinal);

    /// <summary>The saved password hash of each login that the lookup by login finds, for reading without the lock.</summary>
    readonly ConcurrentDictionary<string, string> _hashByLogin = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Accounts kept in a form that the database doesn't hold yet.</summary>
    readonly HashSet<Guid> _unwritten = [];

    /// <summary>What waits for the accounts kept unwritten to be written, in the order it was kept.</summary>
    readonly List<Action> _whenWritten = [];

    public AccountStore(string dataFolder, Action<string> log, SaveFormat format)
    {
        _log = log;
        _format = format;
        string path = Path.Combine(dataFolder, FileName);
        PrivateFile.CreateEmpty(path);
        _database = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()
        );
        _database.Open();
        Execute(
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            PRAGMA wal_autocheckpoint = 0;
            CREATE TABLE IF NOT EXISTS accounts (
                id TEXT PRIMARY KEY, json TEXT NOT NULL, login TEXT, name TEXT NOT NULL, device TEXT);
            CREATE INDEX IF NOT EXISTS accounts_by_name ON accounts (name COLLATE NOCASE);
            CREATE INDEX IF NOT EXISTS accounts_by_device ON accounts (device);
            CREATE TABLE IF NOT EXISTS marks (name TEXT PRIMARY KEY);
            """
        );
        // A commit waits for no disk under the world's lock: the sync follows on a connection of its own.
        _sync = new DiskSync(path, log);
        try
        {
            RefuseNewerDatabase();
            ImportOldFiles(Path.Combine(dataFolder, OldFolderName));
            IndexLoginsUniquely();
            LoadAll();
            _format.ReadWhole(All);

            MarkVersion();
        }
        catch
        {
            _sync.Dispose();
            _database.Dispose();
            throw;
        }
    }

    /// <summary>The accounts as they were last saved; for searching only.</summary>
    public IEnumerable<Account> All => _saved.Values.Select(entry => entry.Account);

    public int Count => _saved.Count;

    public bool Contains(Guid id) => _saved.ContainsKey(id);

    public Account? ByLogin(string login) => Saved(_byLogin, login);

    /// <summary>
    /// The password hash saved for the login, which may be read without the world's lock, so that a login's password
    /// is compared while a long change holds the world. The hash it was compared with is looked at again under the lock.
    /// </summary>
    public string? SavedHashOf(string login) => _hashByLogin.GetValueOrDefault(login);

    public Account? ByName(string name) => Saved(_byName, name);

    /// <summary>The account whose name looks as given (<see cref="NameLooks.Look"/>), or null.</summary>
    public Account? ByLook(string look) => Saved(_byLook, look);

    public Account? ByDevice(string deviceHash) => Saved(_byDevice, deviceHash);

    public Account CopyOf(Guid id) => _saved[id].Account.Copy();

    /// <summary>The account as it was last saved, or null; for reading only.</summary>
    public Account? ById(Guid id) => _saved.TryGetValue(id, out var entry) ? entry.Account : null;

    public void SaveIfChanged(Account account) => SaveIfChanged([account]);

    /// <summary>
    /// Saves those of the accounts that changed, in one database transaction, with any that were kept without being
    /// written.
    /// </summary>
    public void SaveIfChanged(IEnumerable<Account> accounts)
    {
        var changed = Changed(accounts);
        if (changed.Count == 0 && _unwritten.Count == 0)
            return;

        using (var transaction = _database.BeginTransaction())
        {
            WriteUnwritten(transaction, except: changed.Select(entry => entry.Account.Id).ToHashSet());
            foreach (var (account, json) in changed)
                Write(transaction, account, json);
            transaction.Commit();
        }
        _sync.Written();
        _unwritten.Clear();
        KeepAll(changed);
        RunWhenWritten();
    }

    /// <summary>
    /// Keeps those of the accounts that changed as saved, for every later copy and lookup, without writing them yet:
    /// a slice of a long catch-up, which a killed process may lose whole, since time then passes again.
    /// </summary>
    public void KeepUnwritten(IEnumerable<Account> accounts)
    {
        var changed = Changed(accounts);
        KeepAll(changed);
        _unwritten.UnionWith(changed.Select(entry => entry.Account.Id));
    }

    /// <summary>Whether some account is kept in a form that the database doesn't hold yet.</summary>
    public bool HasUnwritten => _unwritten.Count > 0;

    /// <summary>
    /// Runs the action once what is kept unwritten is written, or at once when nothing is: for what tells of a kept
    /// change outside the world, such as pushes and replay files, which a killed process must not leave telling of a
    /// change that it then loses.
    /// </summary>
    public void WhenWritten(Action action)
    {
        if (_unwritten.Count == 0)
            action();
        else
            _whenWritten.Add(action);
    }

    void RunWhenWritten()
    {
        var due = _whenWritten.ToList();
        _whenWritten.Clear();
        foreach (var action in due)
        {
            try
            {
                action();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The accounts are written: what only tells of them must not undo that.
                _log($"What tells of a written change failed: {error.Message}");
            }
        }
    }

    List<(Account Account, string Json)> Changed(IEnumerable<Account> accounts) =>
        accounts
            .Select(account => (Account: account, Json: Pack(account)))
            .Where(entry => !_saved.TryGetValue(entry.Account.Id, out var before) || before.Json != entry.Json)
            .ToList();

    void KeepAll(List<(Account Account, string Json)> changed)
    {
        foreach (var (account, json) in changed)
        {
            // Packed as it was saved: a copy is the saved form, without reading its text again.
            var saved = account.Copy();
            Keep(saved, json);
            WasSaved?.Invoke(saved);
        }
    }

    /// <summary>Writes the kept forms that the database doesn't hold yet, but for the accounts that are written anew.</summary>
    void WriteUnwritten(SqliteTransaction transaction, IReadOnlySet<Guid> except)
    {
        foreach (var id in _unwritten.Where(id => !except.Contains(id) && _saved.ContainsKey(id)))
            Write(transaction, _saved[id].Account, _saved[id].Json);
    }

    /// <summary>Told of each account as it is saved, for what is kept beside the store, such as the rating's order.</summary>
    public event Action<Account>? WasSaved;

    /// <summary>Each saved account with its saved form; a form that is still the same object is still the saved one.</summary>
    public List<(Account Account, string Json)> Snapshot() => [.. _saved.Values];

    /// <summary>Whether the account is saved, and saved in this very form.</summary>
    public bool IsSavedAs(Guid id, string json) =>
        _saved.TryGetValue(id, out var entry) && ReferenceEquals(entry.Json, json);

    /// <summary>
    /// Removes the accounts, with their lookups, and saves the others that changed with them, in one database
    /// transaction, so that nothing saved is left pointing at a removed account.
    /// </summary>
    public void Remove(IReadOnlyCollection<Guid> removed, IEnumerable<Account> changed)
    {
        var written = changed.Select(account => (Account: account, Json: Pack(account))).ToList();
        using (var transaction = _database.BeginTransaction())
        {
            WriteUnwritten(transaction, except: written.Select(entry => entry.Account.Id).Concat(removed).ToHashSet());
            foreach (var (account, json) in written)
                Write(transaction, account, json);
            foreach (var id in removed)
            {
                using var command = _database.CreateCommand();
                command.Transaction = transaction;
                command.CommandText = "DELETE FROM accounts WHERE id = $id";
                command.Parameters.AddWithValue("$id", id.ToString("N"));
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        _sync.Written();
        _unwritten.Clear();
        KeepAll(written);
        RunWhenWritten();
        foreach (var id in removed)
        {
            if (!_saved.Remove(id, out var before))
                continue;
            Unindex(_byLogin, before.Account.Login, id);
            Unindex(_byName, before.Account.Name, id);
            Unindex(_byLook, NameLooks.Look(before.Account.Name), id);
            Unindex(_byDevice, before.Account.DeviceHash, id);
            FollowHashOf(before.Account.Login);
        }
    }

    /// <summary>The account with its opened states, as the database holds it.</summary>
    public static string Pack(Account account)
    {
        account.PackState();
        return JsonSerializer.Serialize(account, Json.Saves);
    }

    public void Dispose()
    {
        _sync.Dispose();
        _database.Dispose();
    }

    static Account Parse(string json) =>
        JsonSerializer.Deserialize<Account>(json, Json.Saves) is { Name: not null, Sections: not null } account
            ? account
            : throw new JsonException("It holds no account.");

    void Write(SqliteTransaction transaction, Account account, string json)
    {
        using var command = _database.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT INTO accounts (id, json, login, name, device) VALUES ($id, $json, $login, $name, $device)
            ON CONFLICT (id) DO UPDATE SET
                json = excluded.json, login = excluded.login, name = excluded.name, device = excluded.device
            """;
        command.Parameters.AddWithValue("$id", account.Id.ToString("N"));
        command.Parameters.AddWithValue("$json", json);
        command.Parameters.AddWithValue("$login", (object?)account.Login ?? DBNull.Value);
        command.Parameters.AddWithValue("$name", account.Name);
        command.Parameters.AddWithValue("$device", (object?)account.DeviceHash ?? DBNull.Value);
        command.ExecuteNonQuery();
    }

    /// <summary>Brings the saves of the folder into the database once; the folder is left as it was.</summary>
    void ImportOldFiles(string folder)
    {
        if (HasMark(ImportedMark))
            return;
        using var transaction = _database.BeginTransaction();
        if (Directory.Exists(folder))
        {
            foreach (string path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
            {
                try
                {
                    string json = File.ReadAllText(path);
                    var account = Parse(json);
                    if (
                        !Path.GetFileNameWithoutExtension(path)
                            .Equals(account.Id.ToString("N"), StringComparison.Ordinal)
                    )
                        throw new JsonException("It is not named after the account in it.");
                    Write(transaction, account, json);
                }
                catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
                {
                    _log($"The save {path} can't be read and is left as it is: {error.Message}");
                }
            }
        }
        using var mark = _database.CreateCommand();
        mark.Transaction = transaction;
        mark.CommandText = "INSERT INTO marks (name) VALUES ($name)";
        mark.Parameters.AddWithValue("$name", ImportedMark);
        mark.ExecuteNonQuery();
        transaction.Commit();
        _sync.Written();
    }

    /// <summary>
    /// Refuses a database that a newer sandbox has opened, before any of its rows is read: that one may have written
    /// some accounts in a shape that this one reads wrong, and kept the others as they were.
    /// </summary>
    void RefuseNewerDatabase()
    {
        long written = DatabaseVersion();
        if (written > _format.Version)
            throw new SavedStateException(
                $"The saved accounts were last opened in save version {written}, and this sandbox reads up to version "
                    + $"{_format.Version}: run the newer sandbox, or another data folder."
            );
    }

    /// <summary>
    /// Keeps the version of the sandbox that opened the database last, for an older one to refuse it by. It is written
    /// even when it stands, in a transaction as a save is: the first write after the log of commits was emptied, as a
    /// closing sandbox leaves it, makes the log's file and waits for the disk to hold its header and the folder, which
    /// the first command's save would otherwise wait for under the world's lock. It changes no row.
    /// </summary>
    void MarkVersion()
    {
        using var transaction = _database.BeginTransaction();
        using var command = _database.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = $"PRAGMA user_version = {_format.Version.ToString(CultureInfo.InvariantCulture)}";
        command.ExecuteNonQuery();
        transaction.Commit();
    }

    long DatabaseVersion()
    {
        using var command = _database.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>
    /// Lets the database itself refuse a second account with a login that one has already. A database that holds two
    /// stops the start with the logins named: which of them is the player's is not the sandbox's to choose.
    /// </summary>
    void IndexLoginsUniquely()
    {
        using (var command = _database.CreateCommand())
        {
            command.CommandText = """
                SELECT lower(min(login)) FROM accounts WHERE login IS NOT NULL
                GROUP BY login COLLATE NOCASE HAVING count(*) > 1 ORDER BY 1
                """;
            using var rows = command.ExecuteReader();
            var twice = new List<string>();
            while (rows.Read())
                twice.Add($"\"{rows.GetString(0)}\"");
            if (twice.Count > 0)
                throw new SavedStateException(
                    $"More than one saved account logs in as {string.Join(", ", twice)}: keep one of each and start again."
                );
        }
        Execute(
            """
            DROP INDEX IF EXISTS accounts_by_login;
            CREATE UNIQUE INDEX IF NOT EXISTS accounts_by_unique_login ON accounts (login COLLATE NOCASE);
            """
        );
    }

    /// <summary>
    /// Reads every account, or stops the start at the first that can't be read, named: an account skipped would free
    /// its login and name for another to take, and be lost to its player the first time that one is saved.
    /// </summary>
    void LoadAll()
    {
        using var command = _database.CreateCommand();
        command.CommandText = "SELECT id, json FROM accounts ORDER BY rowid";
        using var rows = command.ExecuteReader();
        while (rows.Read())
        {
            string id = rows.GetString(0);
            try
            {
                string json = rows.GetString(1);
                var account = Parse(json);
                if (account.Id.ToString("N") != id)
                    throw new JsonException("It is not filed under the account's id.");
                if (_format.Upgrade(account))
                    json = JsonSerializer.Serialize(account, Json.Saves);
                Keep(account, json);
            }
            catch (JsonException error)
            {
                throw new SavedStateException(
                    $"The saved account {id} can't be read ({error.Message}), and is left as it is: mend it from a "
                        + "copy, or remove it to let its login and name be taken again.",
                    error
                );
            }
        }
    }

    bool HasMark(string name)
    {
        using var command = _database.CreateCommand();
        command.CommandText = "SELECT count(*) FROM marks WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return (long)command.ExecuteScalar()! > 0;
    }

    void Execute(string sql)
    {
        using var command = _database.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Files the saved form and the lookups by login, name and device, dropping those of the form it replaces.</summary>
    void Keep(Account account, string json)
    {
        string? replacedLogin = null;
        if (_saved.TryGetValue(account.Id, out var before))
        {
            replacedLogin = before.Account.Login;
            Unindex(_byLogin, before.Account.Login, account.Id);
            Unindex(_byName, before.Account.Name, account.Id);
            Unindex(_byLook, NameLooks.Look(before.Account.Name), account.Id);
            Unindex(_byDevice, before.Account.DeviceHash, account.Id);
        }
        _saved[account.Id] = (account, json);
        Index(_byLogin, account.Login, account.Id);
        Index(_byName, account.Name, account.Id);
        Index(_byLook, NameLooks.Look(account.Name), account.Id);
        Index(_byDevice, account.DeviceHash, account.Id);
        FollowHashOf(replacedLogin);
        FollowHashOf(account.Login);
    }

    /// <summary>Sets the login's hash to what the lookup by login now finds.</summary>
    void FollowHashOf(string? login)
    {
        if (login is null)
            return;
        if (ByLogin(login)?.PasswordHash is { } hash)
            _hashByLogin[login] = hash;
        else
            _hashByLogin.TryRemove(login, out _);
    }

    Account? Saved(Dictionary<string, Guid> index, string key) =>
        index.TryGetValue(key, out var id) ? _saved[id].Account : null;

    /// <summary>The first account saved under a key keeps it, as a search in the order of saving found it.</summary>
    static void Index(Dictionary<string, Guid> index, string? key, Guid id)
    {
        if (key is not null)
            index.TryAdd(key, id);
    }

    static void Unindex(Dictionary<string, Guid> index, string? key, Guid id)
    {
        if (key is not null && index.TryGetValue(key, out var holder) && holder == id)
            index.Remove(key);
    }
}
