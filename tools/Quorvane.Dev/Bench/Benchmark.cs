using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Threading;
using Quorvane.Desktop;
using Silk.NET.OpenGL;

namespace Quorvane.Dev;

/// <summary>Measures speed and memory as ratios and counts, which mean much the same on any machine.</summary>
static class Benchmark
{
    const string Ready = "ready";

    /// <summary>The benchmark's own data folder: without one it works in a fresh folder and removes it afterwards.</summary>
    public static Option<DirectoryInfo?> Data { get; } =
        new("--data")
        {
            Description = "The folder the benchmark works in [default: a fresh one, removed afterwards].",
            HelpName = "DIR",
        };

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);
    static readonly (string Key, double AtMost)[] Limits =
    [
        ("frame_ratio", 2.0),
        ("base_frame_ratio_large", 2.0),
        ("battle_frame_ratio", 1.8),
        ("map_frame_ratio", 1.8),
        ("frame_spike_ratio", 3),
        ("battle_frame_spike_ratio", 3),
        ("map_frame_spike_ratio", 3),
        ("logic_ratio", 0.1),
        ("battle_logic_ratio", 0.1),
        ("map_logic_ratio", 0.1),
        ("frame_alloc_bytes", 1024),
        ("battle_frame_alloc_bytes", 1024),
        ("map_frame_alloc_bytes", 1024),
        ("draw_calls", 200),
        ("start_ratio", 4),
        ("base_ratio", 10),
        ("parse_ratio", 1.5),
        ("tick_growth", 12),
        ("battle_server_share", 0.05),
        ("memory_mb", 380),
        ("battle_memory_mb", 380),
        ("map_memory_mb", 420),
        ("leak_ratio", 1.05),
        ("week_away_login_ms", 3000),
        ("week_away_wait_ms", 100),
        ("week_away_inspection_wait_ms", 100),
    ];

    /// <summary>
    /// Runs the probes one after another, in the given data folder or else in a fresh one that goes afterwards.
    /// A figure over its limit is marked, and is no failure.
    /// </summary>
    public static int RunAll(ParseResult options)
    {
        var given = options.GetValue(Data);
        var folder = given ?? Directory.CreateTempSubdirectory("quorvane-bench-");
        try
        {
            folder.Create();
            Print(Measure(folder.FullName));
            return 0;
        }
        finally
        {
            if (given is null)
                folder.Delete(recursive: true);
        }
    }

    /// <summary>Runs one probe in this process.</summary>
    public static int Run(Probe probe, ParseResult options)
    {
        Action run = probe switch
        {
            Probe.BareStart => ShowOneFrame,
            Probe.StartToForm => () => PlayUntil(options, () => Entrance.IsAtLoginForm),
            Probe.RememberLogin => () => RememberLogin(DataFolder(options).FullName),
            Probe.StartToBase => () =>
                PlayUntil(options, () => Entrance.IsInBase, GameOptions.SystemStoreIn(DataFolder(options).FullName)),
            Probe.Frames => FrameProbe.Run,
            Probe.LargeFrames => FrameProbe.RunLarge,
            Probe.Scaling => ModelProbes.Scaling,
            Probe.BattleFrames => BattleFrameProbe.Run,
            Probe.BattleServer => BattleServerProbe.Run,
            Probe.Map => MapProbe.Run,
            Probe.WeekAwayMade => () => WeekAwayProbe.Make(DataFolder(options).FullName),
            Probe.WeekAway => () => WeekAwayProbe.Run(DataFolder(options).FullName),
            _ => ModelProbes.Leaks,
        };
        run();
        return 0;
    }

    static Dictionary<string, double> Measure(string folder)
    {
        var figures = new Dictionary<string, double>();
        var bare = figures["bare_start_ms"] = SecondStart(Probe.BareStart);
        figures["start_ratio"] = SecondStart(Probe.StartToForm) / bare;
        InChild(Probe.RememberLogin, folder, figures);
        figures["base_ratio"] = SecondStart(Probe.StartToBase) / bare;
        foreach (
            var probe in new[]
            {
                Probe.Frames,
                Probe.LargeFrames,
                Probe.Scaling,
                Probe.Leaks,
                Probe.BattleFrames,
                Probe.BattleServer,
                Probe.Map,
                Probe.WeekAwayMade,
                Probe.WeekAway,
            }
        )
            InChild(probe, folder, figures);
        return figures;

        double SecondStart(Probe probe)
        {
            InChild(probe, folder, figures);
            return InChild(probe, folder, figures);
        }
    }

    /// <summary>Gathers a probe's figures, and gives the milliseconds until it was ready or else until it ended.</summary>
    static double InChild(Probe probe, string folder, Dictionary<string, double> figures)
    {
        Console.Error.WriteLine($"{probe}...");
        string[] arguments = [.. WithoutData(Tour.OwnArguments()), "--probe", $"{probe}", "--data", folder];
        var watch = Stopwatch.StartNew();
        using var child = Process.Start(
            new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true }
        )!;
        using var timeout = new CancellationTokenSource(Patience);
        using var stopper = timeout.Token.Register(child.Kill);
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line == Ready)
                watch.Stop();
            else if (Figures.Read(line) is var (key, value))
                figures[key] = value;
        }
        child.WaitForExit();
        return child.ExitCode == 0
            ? watch.Elapsed.TotalMilliseconds
            : throw new InvalidDataException($"The probe {probe} failed with exit code {child.ExitCode}.");
    }

    /// <summary>Drops a data folder given to the benchmark itself: every probe runs in the benchmark's own folder.</summary>
    static IEnumerable<string> WithoutData(IEnumerable<string> arguments)
    {
        var skipValue = false;
        foreach (var argument in arguments)
        {
            if (skipValue)
                skipValue = false;
            else if (argument == Data.Name)
                skipValue = true;
            else if (!argument.StartsWith($"{Data.Name}=", StringComparison.Ordinal))
                yield return argument;
        }
    }

    static void Print(Dictionary<string, double> figures)
    {
        foreach (var (key, value) in figures.ExceptBy(Limits.Select(limit => limit.Key), figure => figure.Key))
            Console.WriteLine($"{key, -20}{value, 10:0.###}");
        foreach (var (key, atMost) in Limits)
            Console.WriteLine(
                $"{key, -20}{figures[key], 10:0.###}  {(figures[key] > atMost ? "OVER" : "within")} {atMost}"
            );
        Console.WriteLine(
            JsonSerializer.Serialize(
                Limits.ToDictionary(limit => limit.Key, limit => Math.Round(figures[limit.Key], 3))
            )
        );
    }

    static void ShowOneFrame()
    {
        var (width, height) = SharedOptions.DefaultSize;
        using var window = new WindowHost(Launcher.Title, width, height, forPlayer: false);
        window.Gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Show();
    }

    /// <summary>A probe's data folder, which the benchmark always names.</summary>
    static DirectoryInfo DataFolder(ParseResult options) =>
        options.GetValue(Data) ?? throw new InvalidOperationException("A probe runs in the benchmark's data folder.");

    /// <summary>The player's own start: the real window, clock and sandbox.</summary>
    static void PlayUntil(ParseResult options, Func<bool> isReady, ISecretStore? secrets = null)
    {
        StartTimes.Follow();
        var frames = 0;
        // What a frame spends before its drawing and on it, apart.
        if (StartTimes.On)
            Runtime.BeforeDraw += () => StartTimes.Mark($"frame {frames + 1} drawing");
        Desktop.Program.Play(
            options,
            DataFolder(options),
            afterFrame: () =>
            {
                frames++;
                if (StartTimes.On)
                    StartTimes.Mark($"frame {frames} drawn");
                if (!isReady())
                    return;
                StartTimes.Mark($"ready after {frames} frames");
                Console.WriteLine(Ready);
                Runtime.Quit();
            },
            secrets
        );
    }

    /// <summary>
    /// The stepped clock starts in the past, so that it does not overtake the real one of the next start. The password
    /// is remembered in a stand-in for the system's store, which many machines that run the bench lack.
    /// </summary>
    static void RememberLogin(string folder) =>
        Game.StartLoggedIn(
                Accounts.Developed,
                new()
                {
                    Folder = folder,
                    StartTime = DateTimeOffset.UtcNow.AddMinutes(-1),
                    Secrets = GameOptions.SystemStoreIn(folder),
                }
            )
            .Dispose();
}
