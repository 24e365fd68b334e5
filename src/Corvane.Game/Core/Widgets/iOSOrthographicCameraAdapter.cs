/*
 * On creation, takes the object's Camera or adds one, makes it orthographic and copies
 * iphoneCameraSize into it. The copy is made once, so a size set after creation does not reach the
 * camera.
 */
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

/// <summary>Sets its object's camera to the phone layout's orthographic size.</summary>
public sealed class iOSOrthographicCameraAdapter : SceneComponent
{
    public InterfaceIdiomEditor? interfaceIdiomEditor { get; set; }

    public float iphoneCameraSize { get; set; } = 5.4f;

    public float ipadCameraSize { get; set; } = 6.4f;

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        var camera = Object.GetComponent<Camera>() ?? Object.AddComponent(new Camera());
        camera.Orthographic = true;
        camera.OrthographicSize = iphoneCameraSize;
    }
}
