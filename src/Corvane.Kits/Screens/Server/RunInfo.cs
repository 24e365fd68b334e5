using Corvane.Engine.Core;

namespace Brolt.Kit.DynamicView;

/// <summary>The counter of one group of routines: how many are still running.</summary>
public sealed class RunInfo
{
    private static readonly AppSlot<Dictionary<string, RunInfo>> _runners = new(() => []);

    public int Count { get; internal set; }

    /// <summary>Every group by name, kept for the app's life (a fresh app starts with none).</summary>
    public static Dictionary<string, RunInfo> Runners => _runners.Value;
}
