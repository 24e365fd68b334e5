using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Platform.WebView;

/// <summary>Keeps its root canvas at one unit a screen pixel, as a native overlay is placed.</summary>
internal sealed class PixelCanvas : SceneComponent, ILayoutController
{
    void ILayoutController.ApplyLayout()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.MatchWidthOrHeight = 1;
            canvas.ReferenceHeight = World.Screen.Height;
        }
    }
}
