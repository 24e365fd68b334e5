using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Resumes every running routine of a world once per frame.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _running = [];

    public int Count => _running.Count;

    internal void Add(Routine routine) => _running.Add(routine);

    internal void BeginFrame()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            _running[i].BeginFrame();
        }
    }

    internal void Tick(GameTime time)
    {
        // Routines started during this pass have already run their first step.
        var count = _running.Count;
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            _running[i].Tick(time);
        }

        _running.RemoveAll(static r => r.IsDone);
    }
}
