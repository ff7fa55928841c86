using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>How the C library's heap, which the software renderer draws from, grows and shrinks.</summary>
/// <remarks>
/// The software renderer takes the memory it bins a scene's triangles into from the C heap and frees it once the scene
/// is drawn: some megabytes every frame. By default the heap hands that back to the system as soon as it is free and
/// asks for it again in small steps, so every frame faulted in thousands of fresh pages, about a third of a battle's
/// frame. Keeping what was freed at the top of the heap for the next frame, and growing it in large steps, costs the
/// memory of the busiest frame once.
/// </remarks>
static partial class NativeHeap
{
    const int TrimThreshold = -1,
        TopPad = -2,
        ArenaMax = -8;

    /// <summary>Freed memory at the heap's top kept for the next frame rather than handed back.</summary>
    const int KeptAtTop = 64 << 20;

    /// <summary>How much more than asked for the heap takes from the system each time it grows.</summary>
    const int GrowthStep = 16 << 20;

    /// <summary>
    /// The most heaps that threads take their memory from. The kept top holds for each heap, so each keeps the most it
    /// ever had free; beyond these, new threads share the heaps already made.
    /// </summary>
    const int Heaps = 2;

    static bool _tuned;

    /// <summary>Sets the heap's steps, before the renderer's threads start; once is enough.</summary>
    public static void Tune()
    {
        if (_tuned || !OperatingSystem.IsLinux())
            return;
        _tuned = true;
        mallopt(TrimThreshold, KeptAtTop);
        mallopt(TopPad, GrowthStep);
        mallopt(ArenaMax, Heaps);
    }

    /// <summary>
    /// Hands back the whole pages that lie free below the heaps' tops, where a scene's load left them: the top kept for
    /// the frames stays. Elsewhere than on Linux, nothing.
    /// </summary>
    public static void GiveBack()
    {
        if (OperatingSystem.IsLinux())
            malloc_trim(KeptAtTop);
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keptAtTop);
}
