using System.Runtime.CompilerServices;
using Quorvane.Dev;

namespace Quorvane.Tests;

/// <summary>A case's deadline that the games it drives keep to where they step.</summary>
sealed class DriverDeadline(TimeSpan span) : ICaseDeadline
{
    readonly Deadline _deadline = new(span);

    [ModuleInitializer]
    internal static void LendToTheRunner() => Isolation.DeadlineOfCase = span => new DriverDeadline(span);

    public bool HasPassed => _deadline.HasPassed;

    public void Hold() => _deadline.Hold();

    public void StopServers() => _deadline.StopSandboxes();

    public void Dispose() => _deadline.Dispose();
}
