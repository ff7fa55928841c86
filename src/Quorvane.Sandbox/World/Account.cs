using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Quorvane.Sandbox;

/// <summary>One player: who they are, and a section of saved state for each feature.</summary>
public sealed class Account
{
    readonly Dictionary<string, object> _opened = [];

    public Account() { }

    /// <summary>
    /// A copy of a packed account: the saved forms of its states are shared, since nothing changes them in place, and
    /// none of its opened states is carried over.
    /// </summary>
    [SetsRequiredMembers]
    Account(Account packed)
    {
        Id = packed.Id;
        Name = packed.Name;
        Email = packed.Email;
        Login = packed.Login;
        PasswordHash = packed.PasswordHash;
        DeviceHash = packed.DeviceHash;
        Role = packed.Role;
        CreatedAt = packed.CreatedAt;
        CaughtUpTo = packed.CaughtUpTo;
        LastId = packed.LastId;
        Version = packed.Version;
        Sections = new(packed.Sections);
    }

    public required Guid Id { get; init; }

    /// <summary>The name that other players see, in upper case, as the client compares it.</summary>
    public required string Name { get; set; }

    public string Email { get; set; } = "";

    public string? Login { get; set; }

    public string? PasswordHash { get; set; }

    public string? DeviceHash { get; set; }

    public Role Role { get; set; }

    /// <summary>When the account was made, in server milliseconds.</summary>
    public long CreatedAt { get; init; }

    /// <summary>The instant up to which time has last passed for the account, in server milliseconds; 0 in older saves.</summary>
    public long CaughtUpTo { get; set; }

    /// <summary>The highest id that was handed out for this account's things.</summary>
    public int LastId { get; set; }

    /// <summary>The save version the states are in; see <see cref="SaveFormat"/>. Saves from before versions read as 0.</summary>
    public int Version { get; set; }

    /// <summary>The saved form of each state, by the name of its class.</summary>
    public Dictionary<string, JsonElement> Sections { get; set; } = [];

    /// <summary>The account's state of one kind, new when it has none; changes to it are saved when the command succeeds.</summary>
    public T State<T>()
        where T : class, new()
    {
        string name = typeof(T).Name;
        if (!_opened.TryGetValue(name, out object? state))
        {
            SavedTypes.Require(typeof(T));
            _opened[name] = state =
                (Sections.TryGetValue(name, out var saved) ? SaveFormat.Read<T>(this, saved) : null) ?? new T();
        }
        return (T)state;
    }

    /// <summary>Drops every state of the account, opened or saved, so that it starts again from nothing.</summary>
    internal void ForgetState()
    {
        _opened.Clear();
        Sections.Clear();
    }

    /// <summary>
    /// A copy as the account was last packed, without reading its saved form again; its states open afresh from their
    /// saved forms.
    /// </summary>
    internal Account Copy() => new(this);

    /// <summary>
    /// Packs each opened state into its saved form. A state that packs to the very text of its saved form keeps that
    /// form: most of those that a slice of a long catch-up opens are only read, and a form need not be parsed again.
    /// </summary>
    internal void PackState()
    {
        foreach (var (name, state) in _opened)
        {
            byte[] packed = JsonSerializer.SerializeToUtf8Bytes(state, Json.Saves);
            if (!Sections.TryGetValue(name, out var saved) || !JsonMarshal.GetRawUtf8Value(saved).SequenceEqual(packed))
                Sections[name] = JsonElement.Parse(packed);
        }
    }
}
