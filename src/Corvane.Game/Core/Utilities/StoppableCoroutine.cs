using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

/// <summary>
/// One restartable routine, held by value as its owner's field. A start is refused while a routine
/// is held; the routine calls <see cref="OnRoutineCompleted"/> as its last step to free the holder.
/// </summary>
public struct StoppableCoroutine
{
    private Routine? _routine;
    private bool _starting;

    public readonly bool GetIsRunning() => _routine is not null;

    /// <summary>Starts <paramref name="routine"/> on <paramref name="host"/>; false when one is held or the host is inactive.</summary>
    public bool StartRoutine(SceneComponent host, IEnumerator routine)
    {
        if (_routine is not null || !host.IsActiveAndEnabled)
        {
            return false;
        }
        // The routine runs up to its first wait inside this call and may complete there.
        _starting = true;
        var handle = host.StartRoutine(routine);
        _routine = _starting ? handle : null;
        _starting = false;
        return true;
    }

    public bool StopRoutine(SceneComponent host)
    {
        if (_routine is null)
        {
            return false;
        }
        host.StopRoutine(_routine);
        _routine = null;
        return true;
    }

    public void OnRoutineCompleted()
    {
        _routine = null;
        _starting = false;
    }
}
