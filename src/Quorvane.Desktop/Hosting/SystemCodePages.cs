using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>Lets go of the pages of the system's libraries' code that a scene's load ran and the frames no longer run.</summary>
/// <remarks>
/// Building a scene runs a great deal of code once: above all the software renderer's shader compiler, some fifty
/// megabytes of it, which a steady frame never calls. Those pages stay mapped in the process after the load. They are
/// the library file's own unchanged pages, so dropping them from the process loses nothing: the system keeps them in
/// its file cache, and a page that runs again is mapped back from there at its first use. Only the code of libraries
/// outside the game's and the runtime's folders is dropped, and only where no page of a mapping was ever written: the
/// system's loader writes no library's code once it is loaded, where the runtime fixes up the images it loads itself.
/// </remarks>
static partial class SystemCodePages
{
    const int DontNeed = 4;
    const string ExecutableCopy = "r-xp";

    /// <summary>
    /// Drops every such page; on other systems than Linux it does nothing. Any thread may call it: a page that another
    /// thread runs meanwhile is only mapped back.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            string[] own = [AppContext.BaseDirectory, RuntimeEnvironment.GetRuntimeDirectory()];
            foreach (var (start, length) in Unchanged(File.ReadLines("/proc/self/smaps"), own))
                madvise(start, length, DontNeed);
        }
        catch (IOException)
        {
            // Without the map of its own memory the process keeps its pages, as it did before.
        }
    }

    /// <summary>
    /// The executable mappings of libraries outside the given folders (the game's and the runtime's) that hold no
    /// written page, as start and length.
    /// </summary>
    internal static List<(nint Start, nuint Length)> Unchanged(IEnumerable<string> smaps, string[] ownFolders)
    {
        var found = new List<(nint, nuint)>();
        (nint Start, nuint Length)? mapping = null;
        var written = false;
        foreach (var line in smaps)
        {
            if (Header(line) is { } header)
            {
                Close();
                (mapping, written) = (header.IsSystemCode(ownFolders) ? (header.Start, header.Length) : null, false);
            }
            else if (
                mapping is not null
                && (
                    line.StartsWith("Private_Dirty:", StringComparison.Ordinal)
                    || line.StartsWith("Anonymous:", StringComparison.Ordinal)
                )
            )
                written |= !IsNone(line);
        }
        Close();
        return found;

        void Close()
        {
            if (mapping is { } whole && !written)
                found.Add(whole);
        }
    }

    /// <summary>A mapping's first line: "start-end perms offset device inode path".</summary>
    static MappingHeader? Header(string line)
    {
        var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var dash = parts.Length < 5 ? -1 : parts[0].IndexOf('-');
        if (dash < 1)
            return null;
        var start = parts[0].AsSpan(0, dash);
        var end = parts[0].AsSpan(dash + 1);
        if (
            !ulong.TryParse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var from)
            || !ulong.TryParse(end, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var to)
        )
            return null;
        var path = parts.Length > 5 ? parts[5].Trim() : "";
        return new MappingHeader((nint)from, (nuint)(to - from), parts[1], parts[4] != "0", path);
    }

    /// <summary>Whether a count such as "Private_Dirty:   0 kB" is nought; one that can't be read counts as some.</summary>
    static bool IsNone(string line) =>
        long.TryParse(
            line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(),
            CultureInfo.InvariantCulture,
            out var kilobytes
        )
        && kilobytes == 0;

    sealed record MappingHeader(nint Start, nuint Length, string Permissions, bool HasFile, string Path)
    {
        public bool IsSystemCode(string[] ownFolders) =>
            Permissions == ExecutableCopy
            && HasFile
            && Path.StartsWith('/')
            && !Path.EndsWith(" (deleted)", StringComparison.Ordinal)
            && !ownFolders.Any(folder => Path.StartsWith(folder, StringComparison.Ordinal));
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int madvise(nint start, nuint length, int advice);
}
