using Corvane.Engine.Scenes;

/// <summary>The root of the blur template; switching its object switches the blur camera.</summary>
public sealed class Blur : SceneComponent
{
    public CameraBlur? cameraBlur { get; set; }
}
