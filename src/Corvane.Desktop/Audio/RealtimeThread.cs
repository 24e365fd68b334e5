using System.Runtime.InteropServices;

namespace Corvane.Desktop.Audio;

/// <summary>
/// Moves the calling thread onto Linux's round-robin real-time scheduler. SDL gives its device thread the highest
/// ordinary priority, yet on a loaded machine that thread still woke up to 9 ms late, three times the 3 ms block;
/// a real-time thread runs as soon as it wakes. Where the system refuses, the thread keeps the priority it had.
/// </summary>
internal static partial class RealtimeThread
{
    private const int RoundRobin = 2;

    // Above ordinary threads, and below the system's own real-time ones (which use the upper half).
    private const int Priority = 10;

    /// <summary>Audio thread, once: true when the thread now runs real-time. Allocates nothing.</summary>
    public static bool TryPromote()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        var parameters = new SchedulingParameters { Priority = Priority };

        // Thread 0 is the calling thread.
        return SetScheduler(0, RoundRobin, ref parameters) == 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SchedulingParameters
    {
        public int Priority;
    }

    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static partial int SetScheduler(int thread, int policy, ref SchedulingParameters parameters);
}
