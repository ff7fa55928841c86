namespace Quorvane.Sandbox;

/// <summary>The saved accounts, one JSON file each. It hands out copies, so nothing changes until a copy is saved.</summary>
internal sealed class AccountStore
{
    readonly string _folder;
    readonly Dictionary<Guid, (Account Account, string Json)> _saved = [];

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

    public Account CopyOf(Guid id) => Parse(_saved[id].Json);

    public void SaveIfChanged(Account account)
    {
        string json = Pack(account);
        if (_saved.TryGetValue(account.Id, out var before) && before.Json == json)
            return;
        PrivateFile.Write(PathOf(account.Id), json);
        _saved[account.Id] = (Parse(json), json);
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
        _saved[account.Id] = (account, json);
    }
}
