/*
 * Keeps a position in a fixed array of steps that moves forward until Reset.
 */
namespace Tuto;

/// <summary>The tutorial's steps in order, with the index of the current one.</summary>
public sealed class TutoSequence : ITutoSequence
{
    private readonly ITutoStep[] _steps;
    private int _currentIndex;

    public TutoSequence(ITutoStep[] steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        _steps = steps;
    }

    public ITutoStep? GetCurrentStep() => _currentIndex < _steps.Length ? _steps[_currentIndex] : null;

    public bool MoveNext()
    {
        // The last step stays current: with 4 steps, index 3 returns false and does not move.
        if (_currentIndex + 1 >= _steps.Length)
        {
            return false;
        }

        _currentIndex++;
        return true;
    }

    public void Reset()
    {
        _currentIndex = 0;
        // Steps that were never started are cancelled too, so Cancel must allow that.
        foreach (var step in _steps)
        {
            step.Cancel();
        }
    }
}
