using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Quorvane.Tests;

/// <summary>
/// Makes each flow of the test runner's process keep a game session of its own, so that its cases run side by side:
/// the test framework begins one for each case (<see cref="SessionPerCase"/>), and a case that plays a game of its
/// own begins one on its thread. A child process runs one case, or one game, and keeps one session for all of it.
/// </summary>
static class Sessions
{
    [ModuleInitializer]
    internal static void KeepOnePerCaseInTheRunner()
    {
        if (Assembly.GetEntryAssembly() == typeof(Sessions).Assembly)
            return;
        GameSession.KeepOnePerFlow();
        // A case steps its game's frames on a thread of the pool and waits there, while the sandbox beside it answers on
        // others: with many such cases at once, the pool would otherwise add its threads only slowly.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 16 * Environment.ProcessorCount), ports);
    }
}
