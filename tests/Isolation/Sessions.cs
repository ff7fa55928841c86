using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

/// <summary>
/// Gives each case that the runner runs in its own process a game session of its own, so that such cases run side by
/// side; a child process runs one case, or one game, and keeps one session for all of it.
/// </summary>
static class Sessions
{
    [ModuleInitializer]
    internal static void KeepOnePerCaseInTheRunner()
    {
        if (Assembly.GetEntryAssembly() != typeof(Sessions).Assembly)
            GameSession.KeepOnePerFlow();
    }
}
