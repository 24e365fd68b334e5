/*
 * Starts a routine on the ParallelSupport host and keeps its group's RunInfo up to date: the count
 * rises before the start and falls when the routine has finished, so zero means the group is idle.
 */
using System.Collections;

namespace Brolt.Kit.DynamicView;

/// <summary>Runs routines in named groups whose running count can be watched.</summary>
public static class ParallelRoutineExt
{
    public static RunInfo ParallelRoutine(this IEnumerator routine, string group)
    {
        if (!RunInfo.Runners.TryGetValue(group, out var info))
        {
            info = new RunInfo();
            RunInfo.Runners[group] = info;
        }

        info.Count++;
        var host = ParallelSupport.Instance ?? throw new InvalidOperationException("No ParallelSupport is running.");
        host.StartRoutine(DoParallel(routine, info));
        return info;
    }

    private static IEnumerator DoParallel(IEnumerator routine, RunInfo info)
    {
        yield return routine;
        info.Count--;
    }
}
