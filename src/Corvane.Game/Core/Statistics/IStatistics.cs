namespace GuitarApplication;

/// <summary>The app's own use on this device: launches, games, and rating prompts for this version.</summary>
public interface IStatistics
{
    void IncrementNumAppLaunches();

    int GetNumberAppLaunches();

    void IncrementTotalNumberOfGames();

    int GetTotalNumberOfGames();

    void IncrementNumRatingRequestDisplay();

    int GetNumRatingRequestDisplayForCurrentAppVersion();

    bool GetDidDisplayRatingRequestThisSession();

    void SetDidDisplayRatingRequestThisSession(bool didDisplay);

    void IncrementNumRatingRequestAccepted();

    int GetNumRatingRequestAcceptedForCurrentAppVersion();
}
