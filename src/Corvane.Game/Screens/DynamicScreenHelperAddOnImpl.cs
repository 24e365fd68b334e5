/*
 * Forwards the show and hide calls to the one LoaderManager it is given.
 */
using GuitarScripts.Loader;
using Utils;

/// <summary>The screens glue's app services, over the app's loading overlay.</summary>
public sealed class DynamicScreenHelperAddOnImpl : DynamicScreenHelperAddOn
{
    private readonly LoaderManager _loaderManager;

    public DynamicScreenHelperAddOnImpl(LoaderManager loaderManager)
    {
        // Checked before it is stored, since both methods use the field without a test.
        Precondition.CheckNotNull(loaderManager);
        _loaderManager = loaderManager;
    }

    public void ShowLoader() => _loaderManager.ShowLoader();

    public void HideLoader() => _loaderManager.HideLoader();
}
