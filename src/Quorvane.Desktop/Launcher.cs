using System.Reflection;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Net;

namespace Quorvane.Desktop;

/// <summary>The two layouts of the interface.</summary>
public enum InterfaceLayout
{
    Mobile,
    Desktop,
}

/// <summary>Puts the game on a host. The caller then runs the frames.</summary>
public static class Launcher
{
    public const string Title = "Quorvane";

    static Task<List<(MethodInfo Method, Attribute Mark)>>? _contentAhead;

    // The content's templates and scenes are registered once a process, for every game that starts in it.
    static readonly Lock Registering = new();
    static bool _contentRegistered;

    /// <summary>Begins to search the content for what it registers, on another thread, before the window opens.</summary>
    public static void ReadContentAhead() => _contentAhead ??= Task.Run(FindContent);

    public static void Start(
        IHost host,
        TimeProvider time,
        string dataFolder,
        ServerAccess server,
        InterfaceLayout layout,
        ISecretStore? secrets = null
    ) => Start(host, time, dataFolder, () => server, layout, secrets);

    /// <summary>
    /// Asks for the server only when the first scene needs it, so that a server that is still starting can catch up.
    /// Without a store of secrets of its own, the game keeps them in the system's, where it has one, which opens on
    /// another thread meanwhile.
    /// </summary>
    public static void Start(
        IHost host,
        TimeProvider time,
        string dataFolder,
        Func<ServerAccess> awaitServer,
        InterfaceLayout layout,
        ISecretStore? secrets = null
    )
    {
        LaunchSettings.MobileInterface = layout == InterfaceLayout.Mobile;
        Runtime.Start(host, time, dataFolder);
        Device.Secrets = secrets ?? SystemSecrets.OpenAhead(Device.DataFolder);
        RegisterContent();
        LaunchSettings.AwaitServer = () => TakeServer(awaitServer());
        Stage.Load(Scene.Login);
    }

    /// <summary>Registers the content's templates and scenes, unless a game of this process has already.</summary>
    public static void RegisterContent()
    {
        lock (Registering)
            if (!_contentRegistered)
            {
                Assets.RegisterAll(_contentAhead?.GetAwaiter().GetResult() ?? FindContent());
                (_contentAhead, _contentRegistered) = (null, true);
            }
    }

    static void TakeServer(ServerAccess server)
    {
        LaunchSettings.MasterConfigAddresses = server.MasterUrls;
        LaunchSettings.ConfigPublicKey = server.ConfigKey;
        if (server.Root is not null)
            TrustedRoots.Add(server.Root);
    }

    static List<(MethodInfo Method, Attribute Mark)> FindContent() =>
        Assets.FindMarked(Assembly.Load("Quorvane.Content"));
}
