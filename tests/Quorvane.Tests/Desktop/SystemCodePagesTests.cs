/*
 * Checks how SystemCodePages picks mapped library code whose memory can be let go of, and that the
 * process still works afterwards. The choice is tested on a made-up memory map in the format of
 * Linux's smaps; the letting go is tested on the running process itself.
 */
using System.Security.Cryptography;
using Quorvane.Desktop;

namespace Quorvane.Tests;

public class SystemCodePagesTests
{
    /// <summary>A map of a process's memory as the system gives it, each mapping with the counts that decide.</summary>
    static IEnumerable<string> Smaps(params (string Header, int PrivateDirty, int Anonymous)[] mappings) =>
        mappings.SelectMany(mapping =>
            new[]
            {
                mapping.Header,
                "Size:                 64 kB",
                "Rss:                  64 kB",
                mapping.PrivateDirty < 0
                    ? "Private_Dirty:      ? kB"
                    : $"Private_Dirty:      {mapping.PrivateDirty} kB",
                $"Anonymous:          {mapping.Anonymous} kB",
                "VmFlags: rd ex mr mw me",
            }
        );

    /// <summary>
    /// Only the first and the libdriver mappings qualify. The others each fail on something: not
    /// executable, written to by either count, under an excluded folder, without a file, shared,
    /// deleted, or with a count that can't be read.
    /// </summary>
    [Fact]
    public void Only_unwritten_code_of_libraries_outside_the_game_and_the_runtime_is_let_go_of()
    {
        var smaps = Smaps(
            ("7f0000000000-7f0000010000 r-xp 00001000 08:01 11 /usr/lib/libcompiler.so.1", 0, 0),
            ("7f0000010000-7f0000020000 r--p 00011000 08:01 11 /usr/lib/libcompiler.so.1", 0, 0),
            ("7f0000020000-7f0000030000 r-xp 00001000 08:01 12 /usr/lib/librelocated.so", 4, 0),
            ("7f0000030000-7f0000040000 r-xp 00001000 08:01 13 /usr/lib/libpatched.so", 0, 4),
            ("7f0000040000-7f0000050000 r-xp 00001000 08:01 14 /game/Quorvane.Dev.r2r.dll", 0, 0),
            ("7f0000050000-7f0000060000 r-xp 00001000 08:01 15 /runtime/libcoreclr.so", 0, 0),
            ("7f0000060000-7f0000070000 r-xp 00000000 00:00 0 ", 0, 0),
            ("7f0000070000-7f0000080000 r-xs 00000000 00:01 16 /memfd:doublemapper (deleted)", 0, 0),
            ("7f0000080000-7f0000090000 r-xp 00001000 08:01 17 /usr/lib/libgone.so (deleted)", 0, 0),
            ("7f0000090000-7f00000a0000 r-xp 00001000 08:01 18 /usr/lib/libdriver.so", 0, 0),
            ("7f00000a0000-7f00000b0000 r-xp 00001000 08:01 19 /usr/lib/libunclear.so", -1, 0)
        );

        var found = SystemCodePages.Unchanged(smaps, ["/game/", "/runtime/"]);

        // Each result is a start address and a length, here 0x7f0000010000 - 0x7f0000000000 =
        // 0x10000. The unchecked cast is needed because the constant may not fit a native integer
        // on every platform.
        Assert.Equal(
            [(unchecked((nint)0x7f0000000000), (nuint)0x10000), (unchecked((nint)0x7f0000090000), (nuint)0x10000)],
            found
        );
    }

    [Fact]
    public void Code_that_was_let_go_of_runs_again_as_before()
    {
        // Hashed beforehand so that this code has already run once and there is a result to
        // compare with.
        var digest = SHA256.HashData("Quorvane"u8);

        SystemCodePages.GiveBack();

        Assert.Equal(digest, SHA256.HashData("Quorvane"u8));
        // The first field of /proc/self/stat is the process id, so this exercises file reading and
        // parsing with an answer known in advance.
        Assert.Equal(Environment.ProcessId, int.Parse(File.ReadAllText("/proc/self/stat").Split(' ')[0]));
    }
}
