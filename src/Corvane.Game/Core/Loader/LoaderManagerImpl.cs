/*
 * Shows or hides the overlay by activating or deactivating the scene object it is given; calls are
 * not counted, so one HideLoader undoes several ShowLoader calls.
 */
using Corvane.Engine.Scenes;

namespace GuitarScripts.Loader;

/// <summary>Switches the overlay's object on and off.</summary>
public sealed class LoaderManagerImpl(SceneObject loader) : LoaderManager
{
    private readonly SceneObject _loader = loader;

    public void SetVisible(bool visible)
    {
        if (visible)
        {
            ShowLoader();
        }
        else
        {
            HideLoader();
        }
    }

    public void ShowLoader() => _loader.SetActive(true);

    public void HideLoader() => _loader.SetActive(false);
}
