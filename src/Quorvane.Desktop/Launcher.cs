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

    public static void Start(
        IHost host,
        TimeProvider time,
        string dataFolder,
        ServerAccess server,
        InterfaceLayout layout
    )
    {
        LaunchSettings.MasterConfigAddresses = server.MasterUrls;
        LaunchSettings.ConfigPublicKey = server.ConfigKey;
        LaunchSettings.MobileInterface = layout == InterfaceLayout.Mobile;
        if (server.Root is not null)
            TrustedRoots.Add(server.Root);

        Runtime.Start(host, time, dataFolder);
        Assets.RegisterAll(Assembly.Load("Quorvane.Content"));
        Stage.Load(Scene.Login);
    }
}
