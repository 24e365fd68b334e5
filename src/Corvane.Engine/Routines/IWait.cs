using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Something a routine can yield to pause until it is over; tested once per frame.</summary>
public interface IWait
{
    /// <summary>True while the routine must keep waiting.</summary>
    bool KeepWaiting(GameTime time);
}
