using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Waits until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWait
{
    public bool KeepWaiting(GameTime time) => !condition();
}
