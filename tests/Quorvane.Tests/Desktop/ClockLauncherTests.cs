using System.Diagnostics;
using System.Threading;
using Quorvane.Desktop;

namespace Quorvane.Tests;

/// <summary>A server or game started under a moved clock by `faketime` stops when the pid recorded for it is ended.</summary>
public sealed class ClockLauncherTests
{
    const string Launcher = "/usr/bin/faketime";

    [Fact]
    public async Task Ending_the_launcher_stops_the_program_it_forked()
    {
        // Only a machine with the launcher can start anything under it.
        if (!OperatingSystem.IsLinux() || !File.Exists(Launcher))
            return;
        var start = new ProcessStartInfo(
            Launcher,
            [
                "-f",
                "+1d",
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                typeof(ClockLauncherTests).Assembly.Location,
                typeof(ClockLauncherTests).FullName!,
                nameof(ServeUntilStopped),
                "--step",
                "",
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var launcher = Process.Start(start)!;
        try
        {
            var told = await launcher.StandardOutput.ReadLineAsync().WaitAsync(Isolation.Patience);
            Assert.NotNull(told);
            using var program = Process.GetProcessById(int.Parse(told));
            Assert.NotEqual(launcher.Id, program.Id);

            launcher.Kill();
            await program.WaitForExitAsync().WaitAsync(Isolation.Patience);
        }
        finally
        {
            if (!launcher.HasExited)
                launcher.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Tells its pid, then waits as the sandbox's server does until it is asked to stop.</summary>
    static void ServeUntilStopped(string _)
    {
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        ClockLauncher.StopWithIt(stopped.Set);
        Console.WriteLine(Environment.ProcessId);
        stopped.Wait();
    }
}
