/*
 * Builds the command line of the developer's tool and turns each verb into a call that returns an
 * exit code. Main declares the verbs, and Verb binds each to a function that reads its values from
 * the ParseResult through the same static Argument and Option objects that the verb lists. The
 * shots and check verbs share RunTour, which check gives no folder for pictures; play goes on to
 * Play, and server stays in Serve until it is told to stop. ReportingFailures, WithGameOptions and
 * Play come from the static import.
 */
using System.CommandLine;
using System.Threading;
using Quorvane.Client.Config;
using Quorvane.Desktop;
using Quorvane.Sandbox;
using static Quorvane.Desktop.Program;

namespace Quorvane.Dev;

/// <summary>The developer's tool: pictures, the content check, the benchmark, the developer's edition and the sandbox on its own.</summary>
static class Program
{
    static readonly Argument<string> Folder = new("DIR") { Description = "Where the pictures go." };
    /// <summary>
    /// The default makes the argument optional, so that GetRequiredValue in RunTour has a value
    /// when no name is typed.
    /// </summary>
    static readonly Argument<string> Filter = new("NAME")
    {
        Description = "Only the scenes and windows whose name contains this.",
        DefaultValueFactory = _ => "",
    };
    static readonly Argument<string> Before = new("BEFORE") { Description = "The pictures of the earlier run." };
    static readonly Argument<string> After = new("AFTER") { Description = "The pictures of the later run." };
    /// <summary>
    /// Limits a tour to one group: with it RunTour calls RunGroup, without it RunAll. Being hidden,
    /// it works but is left out of the help.
    /// </summary>
    static readonly Option<string> Group = new("--group") { Hidden = true };
    /// <summary>
    /// Nullable, so that bench can tell a named probe, which runs by itself, from none, which goes
    /// to RunAll.
    /// </summary>
    static readonly Option<Probe?> OneProbe = new("--probe") { Hidden = true };
    static readonly Option<int> HttpPort = new("--http-port")
    {
        Description = "The port of the configuration server [default: a free one].",
    };
    static readonly Option<int> GamePort = new("--game-port")
    {
        Description = "The port of the game server [default: a free one].",
    };

    /// <summary>
    /// One option can take several values: --staff keeper:GameMaster other:GameMaster gives an
    /// array of two entries, which Serve hands to StaffRoles.Parse.
    /// </summary>
    static readonly Option<string[]> Staff = new("--staff")
    {
        Description = "Gives the account of a login a role, such as keeper:GameMaster, now or when it is registered.",
        AllowMultipleArgumentsPerToken = true,
    };

    static int Main(string[] arguments)
    {
        var root = new RootCommand("Tools for working on Quorvane.")
        {
            Verb(
                new("shots", "Saves a picture of every scene and window.")
                {
                    Folder,
                    Filter,
                    SharedOptions.Size,
                    SharedOptions.Layout,
                    Group,
                },
                options => RunTour(options, options.GetValue(Folder))
            ),
            Verb(
                new("check", "Opens every scene and window and reports what is unwired, missing, cut off or covered.")
                {
                    Filter,
                    SharedOptions.Size,
                    SharedOptions.Layout,
                    Group,
                },
                options => RunTour(options, null)
            ),
            Verb(
                new(
                    "compare",
                    "Compares two folders of pictures and reports each one that changed by more than a player can see."
                )
                {
                    Before,
                    After,
                },
                options =>
                    PictureComparison.Run(
                        options.GetRequiredValue(Before),
                        options.GetRequiredValue(After),
                        Console.Out
                    )
            ),
            Verb(
                new("bench", "Measures speed and memory; the last line is one JSON object.")
                {
                    OneProbe,
                    Benchmark.Data,
                },
                options =>
                    options.GetValue(OneProbe) is { } probe ? Benchmark.Run(probe, options) : Benchmark.RunAll(options)
            ),
            Verb(
                WithGameOptions(
                    new System.CommandLine.Command(
                        "play",
                        "Opens the developer's edition of the game: the login's build settings and the recordings are on."
                    )
                ),
                PlayDeveloperEdition
            ),
            Verb(
                new("server", "Runs the sandbox server alone.") { SharedOptions.Data, HttpPort, GamePort, Staff },
                Serve
            ),
        };
        return root.Parse(arguments).Invoke();
    }

    static System.CommandLine.Command Verb(System.CommandLine.Command command, Func<ParseResult, int> action)
    {
        command.SetAction(ReportingFailures(action));
        return command;
    }

    static int RunTour(ParseResult options, string? pictures)
    {
        var tour = new Tour(
            options.GetRequiredValue(Filter),
            pictures,
            options.GetValue(SharedOptions.Size),
            options.GetValue(SharedOptions.Layout)
        );
        return options.GetValue(Group) is { } group ? tour.RunGroup(group) : tour.RunAll();
    }

    static int PlayDeveloperEdition(ParseResult options)
    {
        // Play gets nothing but the parsed options, so the edition is passed on through this
        // static flag, which has to be set before the call.
        LaunchSettings.DeveloperEdition = true;
        return Play(options);
    }

    static int Serve(ParseResult options)
    {
        var folder = options.GetRequiredValue(SharedOptions.Data).FullName;
        var sandbox = new SandboxOptions(folder)
        {
            HttpPort = options.GetValue(HttpPort),
            GamePort = options.GetValue(GamePort),
            Staff = StaffRoles.Parse(options.GetValue(Staff) ?? []),
            Log = Console.Error.WriteLine,
            RivalsRaid = true,
        };
        // The verb's action is synchronous, so it blocks here; GetResult rethrows a failed start
        // as the exception itself, not inside an AggregateException.
        var server = SandboxServer.StartAsync(sandbox).GetAwaiter().GetResult();
        // Printed only now because the port and the URL are read from the started server. The log
        // goes to the error output, which keeps it apart from these lines.
        Console.WriteLine($"The sandbox listens on port {server.GamePort}. To play on it:");
        Console.WriteLine(
            $"  ./play --server {server.MasterUrl} --trust {Path.Combine(folder, "certificate.pem")} --config-key {Path.Combine(folder, "config-key.xml")}"
        );

        // Both sources set the same event, and setting it twice does no harm. The using
        // declarations end in reverse order and after the server is closed, so signals is disposed
        // before the event that it sets.
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        ClockLauncher.StopWithIt(stopped.Set);
        stopped.Wait();
        server.DisposeAsync().AsTask().Wait();
        return 0;
    }
}
