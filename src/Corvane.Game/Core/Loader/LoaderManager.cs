namespace GuitarScripts.Loader;

/// <summary>The app-wide full-screen loading overlay; the last call decides.</summary>
public interface LoaderManager
{
    void SetVisible(bool visible);

    void ShowLoader();

    void HideLoader();
}
