using Corvane.Engine.Scenes;

namespace Corvane.Engine.Rendering;

/// <summary>
/// How a root without a canvas maps its units to the screen: orthographic, with <see cref="OrthographicSize"/>
/// units from the screen's middle to its top edge (100 layout units a unit).
/// </summary>
public sealed class Camera : SceneComponent
{
    public const float PixelsPerUnit = 100f;

    public bool Orthographic { get; set; } = true;

    public float OrthographicSize { get; set; } = 5.4f;

    /// <summary>Screen pixels per layout unit.</summary>
    public float ScaleFactor(Core.Screen screen) => screen.Height / (2f * OrthographicSize * PixelsPerUnit);
}
