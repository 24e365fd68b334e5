using Brolt.Audio;
using Corvane.Engine.Core;
using GuitarApplication;
using GuitarScripts.Loader;
using Utils;

namespace Brolt.Guitar.Configuration;

/// <summary>
/// Keeps the guitar marked on the configuration screen and, when the screen closes, loads its skin then
/// its instrument behind the loading overlay before making it the selected guitar. A failed load leaves
/// everything as it was, keeps the screen open and says why.
/// </summary>
public sealed class GuitarSelectionHandler : IGuitarSelectionHandler
{
    private readonly ApplicationRouter _applicationRouter;
    private readonly LoaderManager _loaderManager;
    private readonly SamplingSynthUnit _samplingSynch;
    private readonly IGuitarHolder _guitarHolder;
    private readonly IErrorDisplayer _errorDisplayer;
    private IGuitar _preSelectedGuitar;

    public GuitarSelectionHandler(
        ApplicationRouter applicationRouter,
        LoaderManager loaderManager,
        SamplingSynthUnit samplingSynch,
        IGuitarHolder guitarHolder,
        IErrorDisplayer errorDisplayer)
    {
        Precondition.CheckNotNull(applicationRouter);
        Precondition.CheckNotNull(loaderManager);
        Precondition.CheckNotNull(samplingSynch);
        Precondition.CheckNotNull(guitarHolder);
        Precondition.CheckNotNull(errorDisplayer);
        _applicationRouter = applicationRouter;
        _loaderManager = loaderManager;
        _samplingSynch = samplingSynch;
        _guitarHolder = guitarHolder;
        _errorDisplayer = errorDisplayer;
        _preSelectedGuitar = guitarHolder.selectedGuitar;
    }

    /// <summary>The marked guitar went back to the selected one after a failed load.</summary>
    public event Action<IGuitar>? PreSelectionReset;

    public IGuitar GetPreSelectedGuitar() => _preSelectedGuitar;

    public bool HandleGuitarSelection(IGuitar selectedGuitar)
    {
        if (ReferenceEquals(selectedGuitar, _preSelectedGuitar))
        {
            return false;
        }

        _preSelectedGuitar = selectedGuitar;
        return true;
    }

    public void CloseAndLoadGuitarIfNeeded()
    {
        if (ReferenceEquals(_guitarHolder.selectedGuitar, _preSelectedGuitar))
        {
            _applicationRouter.RouteToFreeModeFromGuitarConfiguration();
            return;
        }

        var guitar = _preSelectedGuitar;
        _loaderManager.ShowLoader();
        if (guitar.GetSkinProxy() is not { } proxy)
        {
            SkinFailed();
            return;
        }

        proxy.GetSkin((_, success) =>
        {
            if (!success)
            {
                SkinFailed();
                return;
            }

            var previous = _guitarHolder.selectedGuitar;
            _samplingSynch.LoadInternal(guitar.FilePath, result =>
            {
                if (result.IsSuccess())
                {
                    try
                    {
                        _guitarHolder.SetSelectedGuitar(guitar);
                    }
                    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                    {
                        // The choice cannot be kept: say so rather than leave the overlay up for good.
                        Log.Error("guitar: the selection could not be saved: " + exception.Message);
                        RollBack(previous, "An error occurred. " + exception.Message);
                        return;
                    }

                    _applicationRouter.RouteToFreeModeFromGuitarConfiguration();
                    _preSelectedGuitar = guitar;
                    _loaderManager.HideLoader();
                    return;
                }

                // The load may have let the old notes go before it failed: the guitar in use is loaded again.
                Reload(previous, "An error occurred. " + result.GetDescription());
            });
        });
    }

    /// <summary>
    /// The guitar in use stays as it was: selected again (the holder keeps an index it failed to save) and sounding
    /// again, since the synthesizer holds the new guitar's notes by now.
    /// </summary>
    private void RollBack(IGuitar previous, string message)
    {
        try
        {
            _guitarHolder.SetSelectedGuitar(previous);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The same write fails again; the previous guitar is back in memory, where the file still has it.
        }

        Reload(previous, message);
    }

    // Loads the guitar in use again, then says what went wrong and takes the overlay down.
    private void Reload(IGuitar previous, string message) =>
        _samplingSynch.LoadInternal(previous.FilePath, result =>
        {
            if (!result.IsSuccess())
            {
                Log.Error("guitar: the previous instrument could not be loaded again: " + result.GetDescription());
            }

            _errorDisplayer.Display("Error", message);
            ResetPreSelection();
            _loaderManager.HideLoader();
        });

    private void SkinFailed()
    {
        _loaderManager.HideLoader();
        ResetPreSelection();
        if (EngineApp.Current.InternetReachability != Reachability.NotReachable)
        {
            _errorDisplayer.Display("Error", "An error occurred");
        }
        else
        {
            _errorDisplayer.Display("No internet connection", "Connect to internet and try again.");
        }
    }

    private void ResetPreSelection()
    {
        _preSelectedGuitar = _guitarHolder.selectedGuitar;
        PreSelectionReset?.Invoke(_preSelectedGuitar);
    }
}
