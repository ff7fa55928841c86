using System.CommandLine;
using System.Reflection;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quorvane.Client.Core;
using Quorvane.Sandbox;

namespace Quorvane.Desktop;

/// <summary>The game's command line: opens the window and, unless a server is named, starts the sandbox behind it.</summary>
static class Program
{
    static readonly Option<string> Server = new("--server")
    {
        Description = "The address of another server's master configuration; no sandbox is started.",
        HelpName = "URL",
    };
    static readonly Option<FileInfo> Trust = new Option<FileInfo>("--trust")
    {
        Description = "With --server: a root certificate (PEM) to trust besides the system's.",
        HelpName = "FILE",
    }.AcceptExistingOnly();
    static readonly Option<FileInfo> ConfigKey = new Option<FileInfo>("--config-key")
    {
        Description = "With --server: the public key (XML) that verifies its configuration.",
        HelpName = "FILE",
    }.AcceptExistingOnly();

    const string Description = """
        Quorvane: build a base on an asteroid in the Oort cloud.

        In battle:
          Aim          drag from a weapon's button or your ship with the left button, and let go to fire;
                       the right button cancels the aim
          Weapons      1 2 3 Q W E A S D Z X C V pick the weapon of a slot: aim with the pointer, click to fire
          Pan          the arrow keys, or a drag over the field: with the right button in the desktop layout,
                       with the left one (or a finger) in the mobile layout; in the desktop layout also the
                       pointer held at the screen's edge, unless the settings turn it off
          Zoom         the mouse wheel, or the magnifier buttons at the right
          Your ship    your own name in the participants list brings the camera back to it
        """;

    static int Main(string[] arguments)
    {
        var command = WithGameOptions(new RootCommand(Description));
        command.SetAction(ReportingFailures(Play));
        return command.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>Gives a command the game's options: the player's edition and the developer's take the same.</summary>
    internal static T WithGameOptions<T>(T command)
        where T : Command
    {
        Option[] options = [SharedOptions.Data, SharedOptions.Size, SharedOptions.Layout, Server, Trust, ConfigKey];
        foreach (var option in options)
            command.Add(option);
        command.Validators.Add(result =>
        {
            if (result.GetValue(Server) is { } url && !Http.IsWebAddress(url))
                result.AddError("--server takes an http or https address.");
        });
        return command;
    }

    /// <summary>Turns what a user can put right (no display, a folder in use, a bad file) into one sentence and exit code 1.</summary>
    internal static Func<ParseResult, int> ReportingFailures(Func<ParseResult, int> action) =>
        options =>
        {
            try
            {
                return action(options);
            }
            catch (Exception failure)
                when (failure
                        is WindowException
                            or IOException
                            or UnauthorizedAccessException
                            or InvalidDataException
                            or CryptographicException
                )
            {
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        };

    internal static int Play(ParseResult options) =>
        Play(options, options.GetRequiredValue(SharedOptions.Data), afterFrame: null);

    /// <summary>
    /// Plays in the given data folder until the game quits. The benchmark times its starts through here, and may give
    /// the store of secrets that its own login left behind in place of the system's.
    /// </summary>
    internal static int Play(ParseResult options, DirectoryInfo data, Action? afterFrame, ISecretStore? secrets = null)
    {
        SceneLeftovers.HoldCollectionsUntilSettled();
        var folder = Directory.CreateDirectory(data.FullName).FullName;
        var (width, height) = options.GetValue(SharedOptions.Size) ?? SharedOptions.DefaultSize;
        // The precompiled copy lacks some code, such as the collections' and queries' over value types that are reached
        // through virtual calls: the runtime compiles it on another core ahead of its use, in the order that the last
        // start in this folder needed it.
        var profiles = new StartProfiles(folder);

        // What a start can do off the main thread begins while the window opens and the game gets ready.
        _ = Task.Run(() => LibraryModules.LoadAhead(Assembly.GetEntryAssembly() ?? typeof(Program).Assembly));
        Content.Warmup.Start();
        _ = Quorvane.Client.Net.HandshakeRehearsal.Start();
        Launcher.ReadContentAhead();
        // The sandbox takes its folder first, so that a second game on the same folder stops before it opens the log.
        var starting = options.GetValue(Server) is null ? StartSandbox(folder) : null;
        using var window = new WindowHost(Launcher.Title, width, height);
        using var log = new LogFile(folder);

        var named = starting is null ? NamedServer(options) : null;
        Launcher.Start(
            window,
            TimeProvider.System,
            folder,
            () => named ?? Reach(starting!),
            options.GetValue(SharedOptions.Layout) ?? InterfaceLayout.Mobile,
            secrets
        );
        // The renderer's threads clear the pictures the first frame draws into while this one makes the login scene.
        window.MakeSurfacesAhead(Quality.Presets[SettingsController.StoredQualityLevel]);
        using var signals = new StopSignals(Runtime.Quit);
        ClockLauncher.StopWithIt(Runtime.Quit);
        while (!Runtime.QuitRequested)
        {
            Runtime.RunFrame();
            profiles.AfterFrame();
            // A sandbox that could not start ends the game as a failure would have ended it before the first scene.
            if (starting is { IsFaulted: true })
                starting.GetAwaiter().GetResult();
            afterFrame?.Invoke();
        }

        Runtime.Shutdown();
        profiles.Finish();
        // The game has reached its first scene, so a sandbox that was started is running.
        starting?.Result.DisposeAsync().AsTask().Wait();
        return 0;
    }

    static Task<SandboxServer> StartSandbox(string folder) =>
        SandboxServer.StartAsync(
            new SandboxOptions(Path.Combine(folder, "sandbox"))
            {
                Log = text => DebugLog.Warning("Sandbox: " + text),
                Staff = StaffRoles.Parse([$"{StaffRoles.Keeper}:{Role.GameMaster}"]),
                RivalsRaid = true,
                // A second balancer on loopback, for the developer tools that move the link to another.
                ExtraBalancers = ["127.0.0.2"],
            }
        );

    /// <summary>The sandbox once it runs; one that fails is reported by the frame loop, not by the scene that waited.</summary>
    static ServerAccess Reach(Task<SandboxServer> starting)
    {
        ((Task)starting).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return starting.IsCompletedSuccessfully ? ServerAccess.To(starting.Result) : new([], null, "");
    }

    static ServerAccess NamedServer(ParseResult options) =>
        new(
            [options.GetRequiredValue(Server)],
            options.GetValue(Trust) is { } root
                ? X509Certificate2.CreateFromPem(File.ReadAllText(root.FullName))
                : null,
            options.GetValue(ConfigKey) is { } key ? File.ReadAllText(key.FullName) : ""
        );
}
