namespace InGame;

/// <summary>Where the perfect line stands, in world units from the middle of the screen.</summary>
public sealed class GameSceneLayout
{
    public float perfectPosition { get; init; } = -5.6f;

    /// <summary>The same on narrow (4:3) tablet screens, which show less of the neck.</summary>
    public float perfectPositionForAndroidTablet { get; init; } = -4.4f;
}
