using System.Security.Cryptography;

namespace Quorvane.Dev;

/// <summary>
/// The key that signs a driven sandbox's master configuration, made once for many games: making a new one is a large part
/// of a sandbox's first start. A run of tests names its file in <c>QUORVANE_SANDBOX_KEY</c>; without it, each sandbox
/// makes its own, as a player's does.
/// </summary>
public static class SharedSigningKey
{
    public const string Variable = "QUORVANE_SANDBOX_KEY";

    /// <summary>The name that the sandbox keeps its signing key under in its folder.</summary>
    public const string FileName = "config-private.pem";

    /// <summary>The key that this process was given to share, if any.</summary>
    public static string? Given => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? path : null;

    /// <summary>
    /// Makes a key for the games that this process and its children drive from now on, unless one was given, and names
    /// it in the variable; the key goes when the returned value is disposed.
    /// </summary>
    public static IDisposable ShareOne()
    {
        if (Given is not null)
            return new Shared(null);
        var folder = Directory.CreateTempSubdirectory("quorvane-key-");
        var path = Path.Combine(folder.FullName, FileName);
        using (var key = RSA.Create(2048))
            File.WriteAllText(path, key.ExportPkcs8PrivateKeyPem());
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Environment.SetEnvironmentVariable(Variable, path);
        return new Shared(folder);
    }

    sealed class Shared(DirectoryInfo? folder) : IDisposable
    {
        public void Dispose()
        {
            if (folder is null)
                return;
            Environment.SetEnvironmentVariable(Variable, null);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Puts the shared key into a sandbox's folder that has none yet; a folder that has its own keeps it.</summary>
    public static void Lend(string? shared, string sandboxFolder)
    {
        var own = Path.Combine(sandboxFolder, FileName);
        if (shared is null || !File.Exists(shared) || File.Exists(own))
            return;
        Directory.CreateDirectory(sandboxFolder);
        File.Copy(shared, own);
        // Only its owner may read a private key, as the sandbox's own are kept.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(own, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }
}
