/*
 * Drives the game to five states and saves a screenshot of each. Take runs the steps in order, and
 * each Step opens its own PlaySession, lets a delegate play up to the wanted state and writes the
 * picture only if that succeeds. The delegates chain waits and taps with &&, so the first one that
 * times out or finds nothing to tap ends the attempt.
 */
using Brolt.Kit.DynamicView;
using Corvane.Engine.Core;
using InGame;

namespace Corvane.Screenshots;

/// <summary>The README's five pictures, each from a launch of its own.</summary>
internal sealed class ReadmePictures(string output, int width, int height)
{
    private const string AutoPlay = """{ "debug": { "autoPlay": true } }""";

    /// <summary>
    /// The chain stops at the first failure, so later pictures are not attempted, while those
    /// already written stay on disk.
    /// </summary>
    public bool Take() =>
        Step("onboarding", Onboarding, onboarded: false)
        && Step("freemode", FreeMode)
        && Step("tracklist", TrackList)
        && Step("ingame", FirstSongWaiting)
        && Step("endscreen", EndScreen, settings: AutoPlay);

    private bool Step(string name, Func<PlaySession, bool> play, bool onboarded = true, string settings = "{}")
    {
        // Disposed on both return paths, so the next step starts from a new data folder.
        using var session = new PlaySession(width, height, onboarded, AppSettings.FromJson(settings));
        if (!play(session))
        {
            Console.Error.WriteLine($"Corvane.Screenshots: the game never showed what {name}.png needs.");
            return false;
        }

        var path = Path.Combine(output, name + ".png");
        session.Host.Screenshot(path);
        Console.WriteLine(path);
        return true;
    }

    /// <summary>
    /// The stack must hold exactly one view, the onboarding; a missing manager counts as not ready
    /// yet.
    /// </summary>
    private static bool Onboarding(PlaySession session) =>
        session.Host.RunUntilReal(() => DynamicViewSceneManager.Instance?.ViewStack is [{ Name: "Onboarding" }], 60)
        && Settle(session, 2.5);

    private static bool FreeMode(PlaySession session) => session.ReachFreeMode() && Settle(session, 0.5);

    private static bool TrackList(PlaySession session) => OpenSongs(session) && Settle(session, 0.5);

    /// <summary>The first song teaches: it stops at its first strum and points at it.</summary>
    private static bool FirstSongWaiting(PlaySession session)
    {
        if (!StartFirstSong(session, out var screen))
        {
            return false;
        }

        var clock = screen.GameSceneManager.gameProgression;
        var firstStrum = FirstSong().GetParsedJson().UserActions[0].time;
        // A clock that has not started is also not running, so the first wait sees it start. The
        // second then accepts only a stop at or after the first strum's time.
        return session.Host.RunUntilReal(clock.GetIsRunning, 30)
            && session.Host.RunUntil(() => !clock.GetIsRunning() && clock.CurrentTime >= firstStrum, 30);
    }

    /// <summary>Auto-play takes the first song to its end; the score has counted up and the rating prompt that comes over it is declined.</summary>
    private static bool EndScreen(PlaySession session) =>
        StartFirstSong(session, out var screen)
        && session.Host.RunUntilReal(() => screen.EndGameScreen.Object.ActiveSelf, 180)
        && Settle(session, 2.5)
        && DeclineRatingPrompt(session);

    // The prompt comes only to some players; where it is not up there is nothing to decline.
    private static bool DeclineRatingPrompt(PlaySession session)
    {
        // The result of the tap is ignored on purpose, so a missing prompt does not fail the
        // picture.
        session.Host.TapText("No thanks");
        return Settle(session, 1);
    }

    private static bool OpenSongs(PlaySession session) =>
        session.ReachFreeMode()
        && session.Host.TapText("Songs")
        && session.Host.RunUntilReal(() => session.Root("TrackCollectionScreen")?.ActiveSelf == true, 10);

    /// <summary>
    /// The screen is set only when this returns true; on false it is null despite its type, so
    /// callers must check the result first.
    /// </summary>
    private static bool StartFirstSong(PlaySession session, out GameModeScreen screen)
    {
        screen = null!;
        if (!OpenSongs(session))
        {
            return false;
        }

        session.Host.RunSeconds(0.5);
        if (!session.Host.TapText(FirstSong().GetName())
            || !session.Host.RunUntilReal(() => session.Root("GameModeContainer")?.ActiveSelf == true, 20))
        {
            return false;
        }

        screen = session.Root("GameModeContainer")!.GetComponent<GameModeScreen>()!;
        return true;
    }

    /// <summary>
    /// Reads the repository of the running game, so call it only once a session has started it. The
    /// list must not be empty.
    /// </summary>
    private static Song.ISong FirstSong() => GuitarApplication.ApplicationGraph.GetSongRepository()!.GetSongs()[0];

    /// <summary>
    /// Returns true in all cases, so that a pause can sit inside an &amp;&amp; chain.
    /// </summary>
    private static bool Settle(PlaySession session, double seconds)
    {
        session.Host.RunSeconds(seconds);
        return true;
    }
}
