/*
 * Launches the game on a data folder that refuses writes, plays a song to its end, and checks that
 * no warning is logged twice. A first, ordinary launch fills a temporary folder, which the
 * read-only case then copies. The second launch runs on the unwritable folder with a listener on
 * the static log, which must be detached again whatever the outcome.
 */
using Corvane.Engine.Core;
using InGame;
using Xunit.Abstractions;

namespace Corvane.Game.Tests.Robustness;

/// <summary>A read-only or full data folder costs the player nothing but what would have been saved.</summary>
[Collection(AppState.Collection)]
public sealed class UnwritableDataFolderTests(ITestOutputHelper output)
{
    public enum Folder
    {
        ReadOnly,
        /// <summary>
        /// This kind ignores the returning player's files, so the game finds none of them there.
        /// </summary>
        Full,
    }

    [Theory]
    [InlineData(Folder.ReadOnly)]
    [InlineData(Folder.Full)]
    public void TheGameReachesFreeModeAndPlaysASongToItsEndAndSaysOnceWhatItCouldNotSave(Folder kind)
    {
        var returning = Directory.CreateTempSubdirectory("corvane-returning-").FullName;
        using (var first = new AppHarness(dataDir: returning))
        {
            Assert.True(first.LaunchToFreeMode());
            // Saved explicitly, so that the preferences are on disk before the folder is copied.
            EngineApp.Current.Preferences.Save();
        }

        // The copy has to be made before the next line deletes its source.
        using var folder = kind == Folder.ReadOnly ? UnwritableDataFolder.ReadOnly(returning) : UnwritableDataFolder.Full();
        Directory.Delete(returning, recursive: true);
        output.WriteLine(folder.How);
        var lines = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning)
            {
                // The lock keeps the list whole if messages arrive from more than one thread.
                lock (lines)
                {
                    lines.Add(message);
                }
            }
        }

        // Attached before the app is built, so warnings from start-up count. The app is disposed
        // when the try block ends, before the finally detaches the listener, so warnings from
        // shutting down count too.
        Log.Written += Listen;
        try
        {
            using var app = new AppHarness(dataDir: folder.Path, settings: AppSettings.FromJson("""{ "debug": { "autoPlay": true } }"""));
            Assert.True(app.LaunchToFreeMode(), "free mode never came");

            Assert.True(app.Host.TapText("Songs"));
            Assert.True(app.Host.RunUntilReal(() => app.Root("TrackCollectionScreen")?.ActiveSelf == true, 5));
            app.Host.RunSeconds(0.5);
            var song = GuitarApplication.ApplicationGraph.GetSongRepository()!.GetSongs()[1];
            Assert.True(app.Host.TapText(song.GetName()));
            var end = () => app.Root("GameModeContainer")?.GetComponentInChildren<GameModeScreen>(includeInactive: true)?.EndGameScreen;
            Assert.True(app.Host.RunUntilReal(() => end()?.Object.ActiveSelf == true, 120), "the song never reached its end");
        }
        finally
        {
            Log.Written -= Listen;
        }

        foreach (var line in lines)
        {
            output.WriteLine(line);
        }

        // Messages are grouped by their exact text: two different warnings pass, while the same
        // one logged twice is reported as "2 x" and its text.
        var repeated = lines.GroupBy(l => l).Where(g => g.Count() > 1).Select(g => $"{g.Count()} x {g.Key}").ToList();
        Assert.True(repeated.Count == 0, "logged more than once: " + string.Join("\n", repeated));
    }
}
