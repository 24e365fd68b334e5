/*
 * On creation, takes the Canvas already on its object, or adds one if there is none, and gives it
 * a reference size of 2208 by 1242.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

/// <summary>Sets its object's canvas to the phone layout's reference resolution.</summary>
public sealed class iOSCanvasScaler : SceneComponent
{
    public InterfaceIdiomEditor? interfaceIdiomEditor { get; set; }

    public Canvas? CanvasScaler { get; private set; }

    protected override void OnCreate() => UpdateUI();

    private void UpdateUI()
    {
        CanvasScaler = Object.GetComponent<Canvas>() ?? Object.AddComponent(new Canvas());
        CanvasScaler.ReferenceWidth = 2208;
        CanvasScaler.ReferenceHeight = 1242;
    }
}
