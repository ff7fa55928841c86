using System.Text.Json;

namespace Quorvane.Engine;

/// <summary>
/// Secrets by name, kept as one blob in a place that only hands out bytes: a system store, or a file that only its
/// owner can read. A blob that can't be read counts as empty.
/// </summary>
public sealed class SecretBlob(Func<byte[]?> read, Action<byte[]> write, bool isSystemStore) : ISecretStore
{
    public bool IsSystemStore { get; } = isSystemStore;

    /// <summary>
    /// The fallback where the system keeps no secrets: a file of the data folder that only its owner can read. Tests
    /// also stand in for the system's store with a file, and say so.
    /// </summary>
    public static SecretBlob InFile(string path, bool isSystemStore = false) =>
        new(
            () => File.Exists(path) ? File.ReadAllBytes(path) : null,
            bytes => AtomicFile.Write(path, bytes),
            isSystemStore
        );

    /// <summary>A store that forgets everything with the process, for tests and pictures.</summary>
    public static SecretBlob InMemory()
    {
        byte[]? kept = null;
        return new(() => kept, bytes => kept = bytes, isSystemStore: true);
    }

    public string? Read(string name) => Entries().GetValueOrDefault(name);

    public void Write(string name, string? secret)
    {
        var entries = Entries();
        if (secret is null)
            entries.Remove(name);
        else
            entries[name] = secret;
        write(JsonSerializer.SerializeToUtf8Bytes(entries));
    }

    Dictionary<string, string> Entries()
    {
        try
        {
            return read() is { Length: > 0 } bytes
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(bytes) ?? []
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }
}
