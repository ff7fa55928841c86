namespace Quorvane.Engine;

/// <summary>Where the game keeps what no one who can read its data folder should learn: a remembered password.</summary>
public interface ISecretStore
{
    /// <summary>Whether the secrets are kept by the system, outside the data folder.</summary>
    bool IsSystemStore { get; }

    string? Read(string name);

    /// <summary>Keeps the secret under the name; null forgets it.</summary>
    void Write(string name, string? secret);
}
