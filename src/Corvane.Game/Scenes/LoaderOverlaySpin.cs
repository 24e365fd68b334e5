/*
 * Creates the Loader on the first activation and reuses it afterwards, so repeated showings toggle
 * its display instead of stacking up new components.
 */
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes.Theme;

namespace Corvane.Game.Scenes;

/// <summary>Spins the overlay's spinner whenever the overlay is shown.</summary>
public sealed class LoaderOverlaySpin : SceneComponent
{
    private Loader? _loader;

    protected override void OnActivate()
    {
        _loader ??= Object.AddComponent(new Loader(ProceduralArt.Spinner()));
        _loader.SetDisplay(true);
    }

    protected override void OnDeactivate() => _loader?.SetDisplay(false);
}
