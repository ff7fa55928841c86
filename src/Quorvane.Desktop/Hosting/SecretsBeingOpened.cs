namespace Quorvane.Desktop;

/// <summary>
/// The system's store of secrets while it opens on another thread, which can take a good part of a second; the first
/// read or write waits for it, and where the system has none, the data folder's private file takes its place.
/// </summary>
internal sealed class SecretsBeingOpened(Task<ISecretStore?> opening) : ISecretStore
{
    ISecretStore Store => field ??= opening.GetAwaiter().GetResult() ?? Device.FileSecrets;

    public bool IsSystemStore => Store.IsSystemStore;

    public string? Read(string name) => Store.Read(name);

    public void Write(string name, string? secret) => Store.Write(name, secret);
}
