using System.Runtime.CompilerServices;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A case's deadline that the games it drives keep to where they step, and the key they sign with.</summary>
sealed class DriverDeadline(TimeSpan span) : ICaseDeadline
{
    readonly Deadline _deadline = new(span);

    [ModuleInitializer]
    internal static void LendToTheRunner()
    {
        Isolation.DeadlineOfCase = span => new DriverDeadline(span);
        // The games that this process drives sign their master configurations with the run's one key, as its children's
        // do: without it each sandbox would make a key of its own, a large part of its start.
        Environment.SetEnvironmentVariable(SharedSigningKey.Variable, Isolation.SandboxKey);
    }

    public bool HasPassed => _deadline.HasPassed;

    public void Hold() => _deadline.Hold();

    public void StopServers() => _deadline.StopSandboxes();

    public void Dispose() => _deadline.Dispose();
}
