using GuitarScripts.Loader;

namespace Corvane.Game.Tests.DynamicScreens;

/// <summary>A loading overlay that only remembers whether it shows.</summary>
internal sealed class FakeLoader : LoaderManager
{
    public bool Visible { get; private set; }

    public void SetVisible(bool visible) => Visible = visible;

    public void ShowLoader() => Visible = true;

    public void HideLoader() => Visible = false;
}
