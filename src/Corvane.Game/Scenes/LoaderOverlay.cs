/*
 * Assembles the overlay as an inactive canvas holding a scrim and a centred spinner, and returns
 * its root for the caller to switch on and off. The spinner needs no call of its own, since
 * LoaderOverlaySpin reacts to activation.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;

namespace Corvane.Game.Scenes;

/// <summary>The full-screen loading overlay: a scrim that takes every touch, with a spinner. Starts hidden.</summary>
public static class LoaderOverlay
{
    public static SceneObject Build(SceneObject parent)
    {
        var overlay = new SceneObject("LoaderOverlay", parent);
        overlay.SetActive(false);
        // Above the launch screen's 10000, so loading stays visible during launch.
        overlay.AddComponent(new Canvas { SortingOrder = 20000 });
        var scrim = new SceneObject("Scrim", overlay);
        scrim.Layout.Stretch();
        scrim.AddComponent(new Image { Color = Palette.Scrim });
        var spinner = new SceneObject("Spinner", overlay);
        spinner.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(112, 112));
        spinner.AddComponent(new LoaderOverlaySpin());
        return overlay;
    }
}
