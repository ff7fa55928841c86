using Quorvane.Desktop;
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>How a driven game and its sandbox are started.</summary>
public sealed record GameOptions
{
    /// <summary>Holds the client's and the sandbox's files. Without one, a temporary folder lasts as long as the game.</summary>
    public string? Folder { get; init; }

    /// <summary>Without one, the game runs headless.</summary>
    public IHost? Host { get; init; }

    public InterfaceLayout Layout { get; init; }

    /// <summary>Where the stepped clock starts; a second run should start after the first ended.</summary>
    public DateTimeOffset? StartTime { get; init; }

    /// <summary>Whether a logged error that was not announced with <see cref="Game.Expect"/> throws at once.</summary>
    public bool FailsOnErrors { get; init; } = true;

    /// <summary>Whether the unread news open by themselves after login; off, they count as read at once.</summary>
    public bool ShowsNews { get; init; }

    /// <summary>Whether another quality is proposed. Off, because the strides of a stepped clock look like slow frames.</summary>
    public bool WatchesFrameRate { get; init; }

    public Func<SandboxOptions, SandboxOptions> Sandbox { get; init; } = options => options;

    /// <summary>
    /// Where the game keeps its secrets, in place of the system's store: by default in memory, or where a folder was
    /// given in its stand-in for the system's store (<see cref="SystemStoreIn"/>), so that they outlast the process.
    /// </summary>
    public ISecretStore? Secrets { get; init; }

    /// <summary>
    /// A file of the folder that stands in for the system's store of secrets. It is not the private file that the game
    /// itself falls back to: a start that finds no system store drops any password from that one, and the login that
    /// was remembered here would ask for its password on the next start.
    /// </summary>
    public static ISecretStore SystemStoreIn(string folder) =>
        SecretBlob.InFile(Path.Combine(folder, "system-secrets.json"), isSystemStore: true);

    /// <summary>Changes what the client is told about the server.</summary>
    public Func<ServerAccess, ServerAccess> Access { get; init; } = access => access;
}
