/*
 * Fills the song screen's need for a loader with calls that do nothing.
 */
using GuitarScripts.Loader;

namespace Corvane.Game.Tests.InGame;

internal sealed class FakeLoader : LoaderManager
{
    public void SetVisible(bool visible)
    {
    }

    public void ShowLoader()
    {
    }

    public void HideLoader()
    {
    }
}
