namespace InGame;

/// <summary>Gameplay tuning shared by the catcher, the spawner, the perfect line and the tutorial.</summary>
public sealed class GameplayParameters
{
    /// <summary>
    /// The full width of every timing window, in seconds. A quarter of a second is what a mouse player can
    /// hit reliably, and still asks for rhythm.
    /// </summary>
    public float catchTolerance { get; init; } = 0.25f;

    /// <summary>How far ahead of the clock an action is spawned: the time it takes to cross the visible neck.</summary>
    public float actionSpawningTimeHorizon { get; init; } = 1.8f;
}
