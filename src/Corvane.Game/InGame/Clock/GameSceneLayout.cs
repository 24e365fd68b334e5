using Corvane.Engine.Rendering;

namespace InGame;

/// <summary>Where the perfect line stands, in world units from the middle of the screen.</summary>
public sealed class GameSceneLayout
{
    public float perfectPosition { get; init; } = -5.6f;

    /// <summary>The same on narrow (4:3) tablet screens, which show less of the neck.</summary>
    public float perfectPositionForAndroidTablet { get; init; } = -4.4f;

    /// <summary>The height the main camera shows, in world units.</summary>
    /// <exception cref="InvalidOperationException">No camera is active.</exception>
    public static float ScreenHeight => 2 * MainCamera.OrthographicSize;

    /// <summary>The width the main camera shows, in world units.</summary>
    /// <exception cref="InvalidOperationException">No camera is active.</exception>
    public static float ScreenWidth => ScreenHeight * Camera.Aspect;

    private static Camera MainCamera => Camera.main ?? throw new InvalidOperationException("No camera is active.");
}
