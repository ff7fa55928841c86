using System.Diagnostics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Threading;
using Xunit.Sdk;

namespace Quorvane.Tests;

/// <summary>
/// Runs a case that plays a game of its own: in a fresh process, or beside the others in the runner's process, in a
/// game session and on a thread of its own; a step that restarts or kills a game always runs in a process of its own.
/// </summary>
public static class Isolation
{
    const string Step = "--step";
    internal const string Shared = "--shared";
    const BindingFlags Any = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // Only a hung test meets this: the longest journeys take two minutes alone and several times that on a busy machine.
    internal static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    // Half as many games again as there are processors: a game spends part of its time waiting for its sandbox's answers.
    internal static readonly Turns Processors = new(Math.Max(1, Environment.ProcessorCount * 3 / 2));

    /// <summary>
    /// Whether the cases that play a game of their own run in the runner's process, as they do unless
    /// <c>QUORVANE_IN_PROCESS=off</c> asks for a process each; a case that hangs there is stopped.
    /// </summary>
    internal static bool InProcess { get; } = Environment.GetEnvironmentVariable("QUORVANE_IN_PROCESS") != "off";

    /// <summary>What a case may leave in its session for the cases of its class that take turns in one game.</summary>
    internal static Func<ISharedState>? StateOfSession { get; set; }

    /// <summary>What keeps a case of this process to its time: the driver's deadline, where the cases drive a game.</summary>
    internal static Func<TimeSpan, ICaseDeadline> DeadlineOfCase { get; set; } = _ => new NoDeadline();

    /// <summary>Runs a static method in a new process: one run of the game, in a test that needs a restart.</summary>
    public static Task Run(Action<string> step, string argument) =>
        // The case that takes the step holds its processor already and waits while the step plays, so the step takes
        // none: cases that each waited for a second one could hold them all.
        RunChild([step.Method.DeclaringType!.FullName!, step.Method.Name, Step, argument], waitsForProcessor: false);

    /// <summary>Starts a static method in a new process, for a test that means to kill it.</summary>
    public static Process Start(Action<string> step, string argument) =>
        StartChild(step.Method.DeclaringType!.FullName!, step.Method.Name, Step, argument);

    internal static List<object?[]> RowsOf(MethodInfo method) =>
        method.GetParameters().Length == 0
            ?
            [
                [],
            ]
            : [.. method.GetCustomAttributes<DataAttribute>().SelectMany(data => data.GetData(method))];

    internal static bool SharesGame(MethodInfo method) =>
        method.IsDefined(typeof(SharedGameFactAttribute)) || method.IsDefined(typeof(SharedGameTheoryAttribute));

    /// <summary>How many cases of a class take turns in its one game.</summary>
    internal static int SharingCases(Type type) =>
        type.GetMethods().Where(SharesGame).Sum(method => RowsOf(method).Count);

    /// <summary>Runs a child once a processor is free; the clock, if any, starts then, so that it times the child alone.</summary>
    internal static async Task RunChild(string[] arguments, Stopwatch? clock = null, bool waitsForProcessor = true)
    {
        if (waitsForProcessor)
            await Processors.WaitAsync(LongestFirst.Expected(arguments[0], arguments[1]));
        clock?.Restart();
        try
        {
            using var child = StartChild(arguments);
            using var deadline = new CancellationTokenSource(Patience);
            using var killer = deadline.Token.Register(() => child.Kill(entireProcessTree: true));
            var output = await Task.WhenAll(
                child.StandardOutput.ReadToEndAsync(),
                child.StandardError.ReadToEndAsync()
            );
            await child.WaitForExitAsync();
            if (child.ExitCode != 0)
                throw new XunitException(
                    (deadline.IsCancellationRequested ? "Timed out.\n" : "") + string.Concat(output)
                );
        }
        finally
        {
            if (waitsForProcessor)
                Processors.Release();
        }
    }

    /// <summary>
    /// Runs one case in this process on a thread of its own, which begins a session for it: what the case made and
    /// left in the session goes with the thread. A case that overruns its patience is stopped (<see cref="Stop"/>).
    /// </summary>
    internal static async Task RunAlongside(
        Type type,
        string method,
        int row,
        TimeSpan? patience = null,
        Stopwatch? clock = null
    )
    {
        await Processors.WaitAsync(LongestFirst.Expected(type.FullName!, method));
        clock?.Restart();
        try
        {
            using var thread = new SessionThread($"{type.Name}.{method} {row}");
            using var deadline = DeadlineOfCase(patience ?? Patience);
            var ran = thread.DoAsync(() =>
            {
                deadline.Hold();
                var failure = RunCase(type, method, row).GetAwaiter().GetResult();
                StateOfSession?.Invoke().End();
                return failure;
            });
            if (await Stop(ran, thread, deadline, patience ?? Patience) is { } failure)
                ExceptionDispatchInfo.Throw(failure);
        }
        finally
        {
            Processors.Release();
        }
    }

    /// <summary>
    /// Waits for a case that runs on the thread and gives back what it threw. Once its deadline passes, its game's
    /// stepping throws and the case unwinds as any failure does; a case that is still stuck a while later, waiting
    /// somewhere else, is woken with an interruption, which unwinds it from where it waits and shows that place; one
    /// that doesn't wake even so loses its sandboxes and is left to itself.
    /// </summary>
    internal static async Task<Exception?> Stop(
        Task<Exception?> ran,
        SessionThread thread,
        ICaseDeadline deadline,
        TimeSpan patience
    )
    {
        var grace = patience / 10;
        if (await Task.WhenAny(ran, Task.Delay(patience + grace)) == ran)
            return Overran(await ran, deadline);
        thread.Interrupt();
        if (await Task.WhenAny(ran, Task.Delay(grace)) == ran)
            return new XunitException(
                $"Timed out: the case was still waiting {grace.TotalSeconds:0} seconds after its time, outside its "
                    + $"game's steps, where it was woken.\n{await ran}"
            );
        deadline.StopServers();
        return new XunitException(
            "Timed out: the case neither steps its game nor waits where it can be woken; its sandboxes are stopped."
        );
    }

    static Exception? Overran(Exception? failure, ICaseDeadline deadline) =>
        failure is not null && deadline.HasPassed ? new XunitException($"Timed out.\n{failure}") : failure;

    /// <summary>Runs what the arguments name; cases that take turns in one process leave each other the state.</summary>
    internal static async Task<int> RunHere(string[] arguments, ISharedState? state = null)
    {
        // Looked up by its full name first, which loads that type alone rather than every type of the assembly.
        var assembly = typeof(Isolation).Assembly;
        var type =
            assembly.GetType(arguments[0])
            ?? assembly.GetTypes().First(type => type.FullName == arguments[0] || type.Name == arguments[0]);
        if (arguments is [_, Shared])
            return await SharedServer.Serve(type, state);

        var method = type.GetMethod(arguments[1], Any)!;
        var row = arguments is [_, _, Step, var argument]
            ? [argument]
            : RowsOf(method)[int.Parse(arguments.ElementAtOrDefault(2) ?? "0")];
        var failure = await RunCase(type, method, row);
        state?.End();
        if (failure is null)
            return 0;
        Console.Error.WriteLine(failure);
        return 1;
    }

    /// <summary>Runs one case here, and gives back what it threw.</summary>
    internal static async Task<Exception?> RunCase(Type type, string method, int row)
    {
        var found = type.GetMethod(method, Any)!;
        return await RunCase(type, found, RowsOf(found)[row]);
    }

    static async Task<Exception?> RunCase(Type type, MethodInfo method, object?[] row)
    {
        try
        {
            var instance = method.IsStatic ? null : Activator.CreateInstance(type, nonPublic: true);
            using var fixture = instance as IDisposable;
            await (
                method.Invoke(instance, BindingFlags.DoNotWrapExceptions, null, Fit(row, method), null) as Task
                ?? Task.CompletedTask
            );
            return null;
        }
        catch (Exception exception)
        {
            return exception;
        }
    }

    static object?[] Fit(object?[] row, MethodInfo method) => method.ResolveMethodArguments(row);

    /// <summary>
    /// The test assembly that a child runs: the copy compiled to machine code, which starts a game sooner, where
    /// <c>QUORVANE_PRECOMPILED</c> names the folder that holds it and it is no older than this build; else this one.
    /// </summary>
    static string Host { get; } = PrecompiledHost() ?? typeof(Isolation).Assembly.Location;

    static string? PrecompiledHost()
    {
        var folder = Environment.GetEnvironmentVariable("QUORVANE_PRECOMPILED");
        if (string.IsNullOrEmpty(folder))
            return null;
        var built = typeof(Isolation).Assembly.Location;
        var name = Path.GetFileNameWithoutExtension(built);
        var copy = Path.Combine(folder, name, name + ".dll");
        return File.Exists(copy) && File.GetLastWriteTimeUtc(copy) >= File.GetLastWriteTimeUtc(built) ? copy : null;
    }

    internal static Process StartChild(params string[] arguments)
    {
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [Host, .. arguments]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[SandboxKeyVariable] = SandboxKey;
        // A runner that hosts many games collects for them all on every processor; a child runs one game, and collects
        // as the game's programs do (Runtime.props).
        if (System.Runtime.GCSettings.IsServerGC)
        {
            start.Environment["DOTNET_gcServer"] = "0";
            start.Environment["DOTNET_GCConserveMemory"] = "9";
        }
        return Process.Start(start)!;
    }

    /// <summary>Where the driver of a child's game looks for the key; the tools' driver reads the same variable.</summary>
    const string SandboxKeyVariable = "QUORVANE_SANDBOX_KEY";

    /// <summary>
    /// The file of the key that signs the master configuration of every sandbox of a run, in this process and its
    /// children: making a new RSA key is a large part of a sandbox's start.
    /// </summary>
    internal static string SandboxKey =>
        Environment.GetEnvironmentVariable(SandboxKeyVariable) is { Length: > 0 } given ? given : MadeKey.Value;

    /// <summary>Made once in a run, in a folder that only this user may open, and gone with the run.</summary>
    static readonly Lazy<string> MadeKey = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("quorvane-key-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        };
        var path = Path.Combine(folder, "signing.pem");
        using var key = System.Security.Cryptography.RSA.Create(2048);
        File.WriteAllText(path, key.ExportPkcs8PrivateKeyPem());
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        return path;
    });
}
