using Corvane.Engine.Core;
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

    /// <summary>The camera that shows the game's world: the one activated first among those still active, or null.</summary>
    public static Camera? main
    {
        get
        {
            var cameras = EngineApp.Current.ActiveCameras;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Width over height of the screen it draws on.</summary>
    public static float Aspect => (float)EngineApp.Current.Screen.Width / EngineApp.Current.Screen.Height;

    /// <summary>Screen pixels per layout unit.</summary>
    public float ScaleFactor(Core.Screen screen) => screen.Height / (2f * OrthographicSize * PixelsPerUnit);

    protected override void OnActivate() => EngineApp.Current.ActiveCameras.Add(this);

    protected override void OnDeactivate() => EngineApp.Current.ActiveCameras.Remove(this);
}
