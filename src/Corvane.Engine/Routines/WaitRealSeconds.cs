using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Waits for real time to pass, whatever the time scale.</summary>
public sealed class WaitRealSeconds(double seconds) : IWait
{
    private double _end = double.NaN;

    public bool KeepWaiting(GameTime time)
    {
        if (double.IsNaN(_end))
        {
            _end = time.UnscaledTime - time.UnscaledDeltaTime + seconds;
        }

        return time.UnscaledTime < _end;
    }
}
