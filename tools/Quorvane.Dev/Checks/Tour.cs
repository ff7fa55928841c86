using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading;
using Quorvane.Client.Interface;
using Quorvane.Desktop;

namespace Quorvane.Dev;

/// <summary>Walks through the shots, to save their pictures or to check them. Each group plays a game of its own.</summary>
/// <param name="Pictures">Where to save pictures; without a folder, the tour is a headless check.</param>
sealed record Tour(string Filter, string? Pictures, (int Width, int Height)? Size, InterfaceLayout? Layout)
{
    static readonly (int Width, int Height)[] CheckedSizes = [(1024, 640), (2560, 1440), (1280, 720)];

    /// <summary>
    /// Every run of the tour starts its clocks at the same instant and its dice and particles from the same seed at its
    /// start and before each shot, so that two runs draw the same pictures and a comparison of them shows only what the code changed.
    /// </summary>
    static readonly DateTimeOffset StartTime = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
    const int Seed = 1;

    /// <summary>Runs every group in each layout, side by side, and gives the exit code.</summary>
    public int RunAll()
    {
        InterfaceLayout[] layouts =
            Layout is { } chosen ? [chosen]
            : Pictures is null ? Enum.GetValues<InterfaceLayout>()
            : [InterfaceLayout.Mobile];
        var shots = Shot.Matching(Filter).ToList();
        // The long groups start first, then those of most shots, and each run is taken only when a processor is
        // free, so that the tour doesn't end waiting on one long group.
        var runs =
            from name in shots
                .GroupBy(shot => shot.Group)
                .OrderByDescending(named => named.Any(shot => shot.Long))
                .ThenByDescending(named => named.Count())
                .Select(named => named.Key)
            from layout in layouts
            select (name, layout);
        var failed = 0;
        // Every game of the tour signs with one key, as making a key is a large part of a sandbox's first start.
        using var key = SharedSigningKey.ShareOne();
        // A check draws nothing, so its games run side by side in this process, each on a thread that holds a session
        // of its own; pictures are taken in a process a group, as each has a window of its own.
        if (Pictures is null)
            GameSession.KeepOnePerFlow();
        Parallel.ForEach(
            Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions
            {
                MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / (Pictures is null ? 1 : 2)),
            },
            run =>
            {
                var passed = Pictures is null ? RunAlongside(run.name, run.layout) : RunInChild(run.name, run.layout);
                Interlocked.Add(ref failed, passed ? 0 : 1);
            }
        );

        Console.WriteLine($"{shots.Count} shots; {(failed == 0 ? "no problems" : $"problems in {failed} runs")}.");
        return shots.Count > 0 && failed == 0 ? 0 : 1;
    }

    bool RunInChild(string group, InterfaceLayout layout)
    {
        string[] chosen = Layout is null ? ["--interface", $"{layout}"] : [];
        using var child = Process.Start(Environment.ProcessPath!, [.. OwnArguments(), .. chosen, "--group", group]);
        child.WaitForExit();
        return child.ExitCode == 0;
    }

    /// <summary>Runs a group on a thread of its own that begins a session, as much stack as a process's main thread.</summary>
    bool RunAlongside(string group, InterfaceLayout layout)
    {
        var code = 1;
        var thread = new Thread(
            () =>
            {
                GameSession.Begin();
                try
                {
                    code = (this with { Layout = layout }).RunGroup(group);
                }
                catch (Exception failure)
                {
                    Console.WriteLine($"{group} ({layout}): {failure}".ReplaceLineEndings("\n    "));
                }
            },
            8 << 20
        )
        {
            Name = $"{group} ({layout})",
        };
        thread.Start();
        thread.Join();
        return code == 0;
    }

    /// <summary>Runs one group's shots in this process, and gives the exit code.</summary>
    public int RunGroup(string group)
    {
        var shots = Shot.Matching(Filter).Where(shot => shot.Group == group).ToList();
        var (width, height) = Size ?? SharedOptions.DefaultSize;

        // The window only takes the pictures: its real pointer and focus would get in the way of the driver's.
        using var window = Pictures is null ? null : new WindowHost(Launcher.Title, width, height, forPlayer: false);
        // What the login and the base draw from them before the first shot, such as the turn of each crystal on the
        // asteroid, is in every later shot of the group.
        Dice.Seed(Seed);
        ParticleEmitter.Seed(Seed);
        using var game = Game.Launch(
            new GameOptions
            {
                Host = new HeadlessHost(width, height) { TargetDrawing = window },
                Layout = Layout ?? default,
                FailsOnErrors = false,
                StartTime = StartTime,
                Sandbox = sandbox => sandbox with { NewAccountId = AccountIdsInOrder() },
            }
        );
        var inspector = new Inspector();
        var problems = 0;
        foreach (var shot in shots)
        {
            foreach (var problem in Visit(game, shot, window, inspector).Distinct())
            {
                Console.WriteLine($"{shot.Name} ({Layout}): {problem}".ReplaceLineEndings("\n    "));
                problems++;
            }
        }
        return Math.Sign(problems);
    }

    /// <summary>Account ids that are the same in every run: the first, the second and so on.</summary>
    static Func<Guid> AccountIdsInOrder()
    {
        var made = 0;
        return () =>
        {
            Span<byte> bytes = stackalloc byte[16];
            BitConverter.TryWriteBytes(bytes, Interlocked.Increment(ref made));
            return new Guid(bytes);
        };
    }

    /// <summary>What starts this program again as it was started.</summary>
    public static IEnumerable<string> OwnArguments() =>
        Environment
            .GetCommandLineArgs()
            .Skip(Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? 0 : 1);

    static void GoToBase(Game game)
    {
        if (Stage.Current.Length == 0)
        {
            game.WaitForLoginForm();
            game.Create(Accounts.Developed);
            game.LogIn(Accounts.Developed);
        }

        PopUpController.Instance.closeAllPopups();
        game.Hover(new Vector2(-1, -1));
        game.Advance(seconds: 2);
    }

    List<string> Visit(Game game, Shot shot, WindowHost? window, Inspector inspector)
    {
        var problems = new List<string>();
        try
        {
            if (!shot.FromLaunch)
                GoToBase(game);
            Dice.Seed(Seed);
            ParticleEmitter.Seed(Seed);
            shot.Open(game);
            game.Settle();
            if (window is null)
                problems.AddRange(InspectAtEverySize(game, inspector));
        }
        catch (Exception failure)
        {
            problems.Add(failure is DriverException ? failure.Message : failure.ToString());
        }

        window?.SaveScreenshot(Path.Combine(Directory.CreateDirectory(Pictures!).FullName, shot.Name + ".png"));
        return [.. game.TakeErrors().Select(error => error.ToString()), .. problems];
    }

    IEnumerable<string> InspectAtEverySize(Game game, Inspector inspector)
    {
        var found = new Dictionary<string, string>();
        foreach (var (width, height) in Size is { } only ? [only] : CheckedSizes)
        {
            Display.Resize(width, height);
            game.Frames(4);
            foreach (var problem in inspector.LookAtScreen())
                found[problem] = $"{problem} (at {width}x{height})";
        }
        return [.. inspector.LookAtWiring(), .. found.Values];
    }
}
