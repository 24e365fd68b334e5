using Brolt.Guitar.ChordList;
using AdditionalContent;
using ApplicationPackage;
using Brolt.Audio;
using Brolt.Guitar;
using Events;
using GlobalInput;
using GuitarApplication;
using i18n;

namespace InGame;

/// <summary>
/// What the song screen borrows from the app and the main scene: the router, the audio engine once the launch
/// flow has made it, the app-wide services, and the strings and chord bar it shares with free mode.
/// </summary>
public sealed class GameSceneServices
{
    public required ApplicationRouter Router { get; init; }

    /// <summary>The selected guitar, whose skin dresses the pause button and the score plate; none keeps them plain.</summary>
    public IGuitarHolder? GuitarHolder { get; init; }

    /// <summary>The main scene's audio engine; none until the launch flow has handed it over.</summary>
    public required Func<MusicGamingAudioEngine?> AudioEngine { get; init; }

    public required ScoreManager ScoreManager { get; init; }

    public required EventManager EventManager { get; init; }

    public required UserSettings UserSettings { get; init; }

    public required ApplicationConfigManager Config { get; init; }

    public required GlobalInputManager GlobalInput { get; init; }

    public required SongRepository.SongRepository Songs { get; init; }

    public required GuitarScripts.Loader.LoaderManager Loader { get; init; }

    /// <summary>Fetches a downloaded song's accompaniment before the end screen's next song starts it.</summary>
    public required ExternalAccompanimentDownloader AccompanimentDownloader { get; init; }

    public required ISongStrings Strings { get; init; }

    public required ISongChordBar ChordBar { get; init; }

    /// <summary>The free-mode chord list, which the strings play again when a run stops.</summary>
    public required Func<ICurrentChordProvider> FreeModeChords { get; init; }

    /// <summary>Shows the green screen in place of the guitar's background (true) or the background again.</summary>
    public required Action<bool> ShowGreenScreen { get; init; }

    /// <summary>The quality option, which gives the pause menu and the end screen their blurred background; none keeps them plain.</summary>
    public Brolt.Guitar.Quality.IQualityManager? Quality { get; init; }

    /// <summary>The player's language's text of a key.</summary>
    public Func<string, string> Texts { get; init; } = key => key.Translate();

    /// <summary>Whether the rating prompt may follow an end screen now.</summary>
    public Func<bool> ShouldDisplayRatingRequest { get; init; } = () => false;

    public GameplayParameters Gameplay { get; init; } = new();

    public GameSceneLayout Layout { get; init; } = new();

    /// <summary>Player 0, which carries the accompaniment.</summary>
    public Player AccompanimentPlayer() =>
        (AudioEngine() ?? throw new InvalidOperationException("The audio engine is not ready.")).GetMultiPlayerUnit().GetPlayer(0);
}
