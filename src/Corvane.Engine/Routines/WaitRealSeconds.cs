using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Waits for real time to pass, whatever the time scale. Once over, it can be yielded again for another wait.</summary>
public sealed class WaitRealSeconds(double seconds) : IWait
{
    private double _end = double.NaN;

    public bool KeepWaiting(GameTime time)
    {
        if (double.IsNaN(_end))
        {
            _end = time.UnscaledTime - time.UnscaledDeltaTime + seconds;
        }

        if (time.UnscaledTime < _end)
        {
            return true;
        }

        _end = double.NaN;
        return false;
    }
}
