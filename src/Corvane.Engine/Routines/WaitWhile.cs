using Corvane.Engine.Core;

namespace Corvane.Engine.Routines;

/// <summary>Waits as long as the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWait
{
    public bool KeepWaiting(GameTime time) => condition();
}
