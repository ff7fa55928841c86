using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Quorvane.Dev;

/// <summary>
/// Where a driven game's start spends its time: with <c>QUORVANE_START_TIMES</c> set, each mark is written to the
/// error output with the milliseconds since the process began, the processor time so far and what the runtime has
/// compiled to machine code while running.
/// </summary>
public static class StartTimes
{
    public static bool On { get; } = Environment.GetEnvironmentVariable("QUORVANE_START_TIMES") is { Length: > 0 };
    static readonly DateTime Began = On ? Process.GetCurrentProcess().StartTime.ToUniversalTime() : default;

    /// <summary>Marks each line of the game's log too, but the assemblies it loads.</summary>
    public static void Follow()
    {
        if (On)
            DebugLog.Written += line =>
            {
                if (!line.Text.StartsWith("Loading assembly", StringComparison.Ordinal))
                    Mark(line.Text.Length > 100 ? line.Text[..100] : line.Text);
            };
    }

    public static void Mark(string what)
    {
        if (!On)
            return;
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"start {(DateTime.UtcNow - Began).TotalMilliseconds, 7:0} ms, processor {Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds, 6:0} ms, compiled {JitInfo.GetCompiledMethodCount(), 5} methods in {JitInfo.GetCompilationTime().TotalMilliseconds, 5:0} ms: {what}"
        );
        Console.Error.WriteLine(line);
    }
}
