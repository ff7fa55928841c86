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
