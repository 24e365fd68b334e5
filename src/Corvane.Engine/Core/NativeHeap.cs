using System.Runtime.InteropServices;

namespace Corvane.Engine.Core;

/// <summary>
/// The C allocator that the drawing library and the runtime share. Left as it is on Linux, it gives each thread
/// that decodes a picture or a sound an arena of its own, and keeps what a load freed in them for good.
/// </summary>
public static partial class NativeHeap
{
    // glibc's option for the most arenas.
    private const int ArenaMax = -8;

    /// <summary>At launch, before the worker threads start: two arenas at most, shared by every thread.</summary>
    public static void Configure()
    {
        if (OperatingSystem.IsLinux())
        {
            Call(() => SetOption(ArenaMax, 2));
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
