using System.Runtime.InteropServices;

namespace Corvane.Engine.Core;

/// <summary>
/// The C allocator that the drawing library and the runtime share. Left as it is on Linux, it gives each thread
/// that decodes a picture or a sound an arena of its own, and keeps what a load freed in them for good.
/// It also raises its bar for giving a block a mapping of its own each time such a block is freed, until a screen's
/// pixels and a skin's pictures all sit in the arenas, where what they free between songs stays resident.
/// </summary>
public static partial class NativeHeap
{
    // glibc's options: the most arenas; the size from which a block gets a mapping of its own, which set once
    // stays where it is.
    private const int ArenaMax = -8;
    private const int MapThreshold = -3;

    // A quarter of a megabyte: pictures and pixel buffers go to the system and back, small objects stay in the arenas.
    private const int MapThresholdBytes = 256 * 1024;

    /// <summary>
    /// At launch, before the worker threads start: two arenas at most, shared by every thread, and large blocks in
    /// mappings of their own, handed back to the system as soon as they are freed.
    /// </summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => SetOption(ArenaMax, 2));
            Call(() => SetOption(MapThreshold, MapThresholdBytes));
        }
    }

    /// <summary>After a load: hands the pages it freed back to the system.</summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => TrimHeap(0));
        }
    }

    // Another C library may lack either call; the game then runs as before.
    private static void Call(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            Log.Warning("memory: " + e.Message);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int TrimHeap(nuint pad);
}
