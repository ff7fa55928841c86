using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Ties the process to the `faketime` that started it under a moved clock. That launcher forks the program and waits
/// for it, so the pid a shell records for the command is the launcher's, and ending it would leave the program running
/// without it: the program asks the kernel for the termination signal when its launcher ends, and stops as it would on
/// its own.
/// </summary>
static partial class ClockLauncher
{
    const string Launcher = "faketime";
    const int SetParentDeathSignal = 1;
    const int Terminate = 15;

    /// <summary>
    /// Has the process stop with its launcher; on other systems than Linux, or started otherwise, it does nothing. It
    /// must run on the main thread, the one the kernel signals when the parent ends.
    /// </summary>
    public static void StopWithIt(Action stop)
    {
        if (!OperatingSystem.IsLinux())
            return;
        int parent = getppid();
        if (!StartedBy(parent))
            return;
        prctl(SetParentDeathSignal, Terminate, 0, 0, 0);
        // A launcher that ended before the signal was asked for has left the process to another parent already.
        if (getppid() != parent)
            stop();
    }

    static bool StartedBy(int parent)
    {
        try
        {
            return File.ReadAllText($"/proc/{parent}/comm").Trim() == Launcher;
        }
        catch (IOException)
        {
            return false;
        }
    }

    [LibraryImport("libc")]
    private static partial int getppid();

    [LibraryImport("libc")]
    private static partial int prctl(int option, nuint argument2, nuint argument3, nuint argument4, nuint argument5);
}
