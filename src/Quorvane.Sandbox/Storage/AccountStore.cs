namespace Quorvane.Sandbox;

/// <summary>The saved accounts, one JSON file each. It hands out copies, so nothing changes until a copy is saved.</summary>
internal sealed class AccountStore
{
    readonly string _folder;
    readonly Dictionary<Guid, (Account Account, string Json)> _saved = [];
    readonly Dictionary<string, Guid> _byLogin = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Guid> _byName = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Guid> _byDevice = new(StringComparer.Ordinal);

    public AccountStore(string folder, Action<string> log)
    {
        _folder = Directory.CreateDirectory(folder).FullName;
        foreach (string path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                Load(path);
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                log($"The save {path} can't be read and is left as it is: {error.Message}");
            }
        }
    }

    /// <summary>The accounts as they were last saved; for searching only.</summary>
    public IEnumerable<Account> All => _saved.Values.Select(entry => entry.Account);

    public int Count => _saved.Count;

    public bool Contains(Guid id) => _saved.ContainsKey(id);

    public Account? ByLogin(string login) => Saved(_byLogin, login);

    public Account? ByName(string name) => Saved(_byName, name);

    public Account? ByDevice(string deviceHash) => Saved(_byDevice, deviceHash);

    public Account CopyOf(Guid id) => Parse(_saved[id].Json);

    public void SaveIfChanged(Account account)
    {
        string json = Pack(account);
        if (_saved.TryGetValue(account.Id, out var before) && before.Json == json)
            return;
        PrivateFile.Write(PathOf(account.Id), json);
        Keep(Parse(json), json);
    }

    /// <summary>The account with its opened states, as its file holds it.</summary>
    public static string Pack(Account account)
    {
        account.PackState();
        return JsonSerializer.Serialize(account, Json.Saves);
    }

    static Account Parse(string json) =>
        JsonSerializer.Deserialize<Account>(json, Json.Saves) is { Name: not null, Sections: not null } account
            ? account
            : throw new JsonException("It holds no account.");

    string PathOf(Guid id) => Path.Combine(_folder, $"{id:N}.json");

    void Load(string path)
    {
        string json = File.ReadAllText(path);
        var account = Parse(json);
        if (Path.GetFullPath(path) != PathOf(account.Id))
            throw new JsonException("It is not named after the account in it.");
        Keep(account, json);
    }

    /// <summary>Files the saved form and the lookups by login, name and device, dropping those of the form it replaces.</summary>
    void Keep(Account account, string json)
    {
        if (_saved.TryGetValue(account.Id, out var before))
        {
            Unindex(_byLogin, before.Account.Login, account.Id);
            Unindex(_byName, before.Account.Name, account.Id);
            Unindex(_byDevice, before.Account.DeviceHash, account.Id);
        }
        _saved[account.Id] = (account, json);
        Index(_byLogin, account.Login, account.Id);
        Index(_byName, account.Name, account.Id);
        Index(_byDevice, account.DeviceHash, account.Id);
    }

    Account? Saved(Dictionary<string, Guid> index, string key) =>
        index.TryGetValue(key, out var id) ? _saved[id].Account : null;

    /// <summary>The first account saved under a key keeps it, as a search in the order of the files found it.</summary>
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
