using System.Runtime.InteropServices;

namespace Corvane.Desktop.Audio;

/// <summary>
/// Raises the calling thread's share of the processor on Linux, within the ordinary scheduler. A real-time thread
/// would starve whatever shares its core; a favoured ordinary one only gets the larger part of it. Where the
/// system refuses, the thread keeps the share it had.
/// </summary>
internal static partial class ThreadNiceness
{
    private const int OfProcess = 0;

    /// <summary>Once, on the thread itself: true when it now runs at <paramref name="niceness"/> (below 0 is favoured).</summary>
    public static bool TrySet(int niceness)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            // On Linux a thread is a process of its own to this call, named by its thread id.
            return SetPriority(OfProcess, ThreadId(), niceness) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int ThreadId();

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
