/*
 * Hands out one cached instance of each larger screen, built from its template on first request.
 * Every getter passes its own field by reference to Get, which returns the live instance or
 * creates a replacement in the active scene.
 */
using Brolt.Guitar.ChordSelector;
using InGame;
using Brolt.Guitar.Configuration;
using Corvane.Engine.Assets;
using Corvane.Engine.Scenes;
using TrackCollection;

/// <summary>Creates the main scene's larger screens from their templates the first time they are asked for, and keeps them.</summary>
public sealed class ScreenInstanceLocator : SceneComponent
{
    private Blur? _blurInstance;
    private TrackCollectionScreen? _trackCollectionInstance;
    private GuitarConfigurationScreen? _guitarConfigurationScreenInstance;
    private ChordsSelector? _chordsSelectorInstance;
    private GameModeScreen? _gameModeScreen;

    public Blur? GetBlure() => Get(ref _blurInstance, "Prefabs/Blur");

    public TrackCollectionScreen? GetTrackCollection() => Get(ref _trackCollectionInstance, Corvane.Game.Scenes.TrackListScreen.TemplatePath);

    public GuitarConfigurationScreen? GetGuitarConfigurationScreen() => Get(ref _guitarConfigurationScreenInstance, "Prefabs/GuitarConfigurationScreen");

    public ChordsSelector? GetChordsSelector() => Get(ref _chordsSelectorInstance, "Prefabs/ChordsSelector");

    public GameModeScreen? GetGameModeScreen() => Get(ref _gameModeScreen, "Prefabs/GameModeContainer");

    /// <summary>
    /// Taking the field by reference lets one method both check and refill any cache slot. A
    /// destroyed instance fails the pattern just as null does, so the next request instantiates the
    /// template again; a null result is likewise retried next time.
    /// </summary>
    private T? Get<T>(ref T? field, string path)
        where T : SceneComponent
    {
        if (field is { IsDestroyed: false })
        {
            return field;
        }

        field = Templates.Current.Instantiate<T>(path, World.ActiveScene);
        return field;
    }
}
