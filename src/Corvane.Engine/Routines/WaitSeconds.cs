using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Waits for scaled game time to pass.</summary>
public sealed class WaitSeconds(double seconds) : IWait
{
    private double _end = double.NaN;

    public bool KeepWaiting(GameTime time)
    {
        if (double.IsNaN(_end))
        {
            // Counted from the frame the routine yielded in.
            _end = time.Time - time.DeltaTime + seconds;
        }

        return time.Time < _end;
    }
}
