using System.Runtime.InteropServices;

namespace Selvo.Window;

/// <summary>
/// Gives the C library's free native memory back to the system now and then. Bakes, layers and Skia's scratch are
/// made and freed in native memory all the time, and glibc keeps what was freed in its arenas: in the bench that was
/// 67 MB of a 310 MB process (measured), which a trim returned.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Frames between trims: ten seconds of play; one trim of the game's heap took 2.4 ms on a loaded machine.</summary>
    public const int TrimEveryFrames = 400;

    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int frames;

    /// <summary>Counts a frame and trims on every <see cref="TrimEveryFrames"/>th; nothing where the C library has no trim.</summary>
    public static void AfterFrame()
    {
        if (unavailable || ++frames % TrimEveryFrames != 0) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has no trim and gives memory back by itself.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
