/*
 * Checks the shipped song data against itself: the catalogues for both distributions, the sheets,
 * the music files and the downloadable content with its configuration. The tests read the asset
 * files directly and launch no game. Onset ties sheet and sound together by decoding the start of
 * an MP3 and finding its first hit, which must match the time of the sheet's first chord within
 * Tolerance.
 */
using AdditionalContent;
using Corvane.Engine.Assets;
using Corvane.Engine.Audio.Decoding;
using Corvane.Engine.Core;
using InGame;
using Song;

namespace Corvane.Game.Tests.Songs;

/// <summary>The songs as the game carries them: both catalogues, every sheet and every accompaniment, and the content bundle.</summary>
[Collection(AppState.Collection)]
public sealed class BuiltInSongsTests
{
    /// <summary>How far the decoded music may be from its sheet.</summary>
    private const double Tolerance = 0.005;

    /// <summary>
    /// xUnit creates the class anew for each test, so the asset path is in place before any
    /// resource is looked up.
    /// </summary>
    public BuiltInSongsTests() => EngineApp.Install(new EngineApp(Path.GetTempPath(), AppHarness.AssetsPath));

    [Fact]
    public void Both_catalogues_hold_the_same_eight_songs_with_the_tutorial_first()
    {
        var worldwide = PatchDataList.FromResource("Songs/catalogue_ww").Songs;
        var china = PatchDataList.FromResource("Songs/catalogue_cn").Songs;

        Assert.Equal(8, worldwide.Count);
        // Ids are sorted before comparing, since the two catalogues need only hold the same songs;
        // the first place is checked separately.
        Assert.Equal(worldwide.Select(s => s.id).Order(), china.Select(s => s.id).Order());
        Assert.Equal("first_strums", worldwide[0].id);
        Assert.Equal("first_strums", china[0].id);
        Assert.All(worldwide, s => Assert.False(string.IsNullOrEmpty(s.Name) || string.IsNullOrEmpty(s.artist)));
    }

    [Fact]
    public void Every_built_in_song_plays_and_its_music_starts_on_its_first_chord()
    {
        Assert.All(PatchDataList.FromResource("Songs/catalogue_ww").Songs, song =>
        {
            var sheet = song.GetParsedJson();
            var music = Resources.FindFile("AllMusic/" + song.accompanimentName, [".mp3"]);

            Assert.NotEmpty(sheet.UserActions);
            Assert.NotNull(music);
            // The difference is signed, so music that starts too early fails just like music that
            // starts too late.
            Assert.InRange(Onset(File.ReadAllBytes(music)) - sheet.MidiChordEvents[0].time, -Tolerance, Tolerance);
        });
    }

    [Fact]
    public void The_tutorial_starts_with_four_strums_far_enough_apart_to_learn_them()
    {
        var tutorial = PatchDataList.FromResource("Songs/catalogue_ww").Songs[0].GetParsedJson().UserActions;

        var first = tutorial.Take(4).ToList();
        Assert.All(first, a => Assert.IsType<StrumUserAction>(a));
        // Zipping the list with itself shifted by one pairs each strum with the next, so four
        // strums give three gaps, each at least 2.
        Assert.All(first.Zip(first.Skip(1)), pair => Assert.True(pair.Second.time - pair.First.time >= 2));
    }

    [Theory]
    [InlineData("ww", "catalogue_ww")]
    [InlineData("cn", "catalogue_cn")]
    public void The_content_service_serves_three_playable_songs_their_music_and_an_order_of_every_song(string distribution, string catalogue)
    {
        var folder = Path.Combine(AppHarness.AssetsPath, "Downloadable");
        var bundle = AssetBundle.LoadFromFile(Path.Combine(folder, "asset-bundle", "asset-bundle-android-" + distribution))!;
        // The bundle's own LoadText is passed along, so texts the list refers to are looked up in
        // the bundle and not among the built-in resources.
        var songs = PatchDataList.Parse(bundle.LoadText(AdditionalContentSynchronizerImpl.PatchDataListAsset)!, bundle.LoadText).Songs;
        var builtIn = PatchDataList.FromResource("Songs/" + catalogue).Songs.Select(s => s.id).ToList();
        var config = RawConfig.MapDataToRawConfig(File.ReadAllText(Path.Combine(folder, "config", $"patch-data-config-android-{distribution}.json")))!;

        Assert.Equal(3, songs.Count);
        Assert.Empty(songs.Select(s => s.id).Intersect(builtIn));
        // Sorting both sides makes this a check of content alone: a song that is missing, unknown
        // or listed twice in the order fails.
        Assert.Equal(builtIn.Concat(songs.Select(s => s.id)).Order(), config.GetSongsOrder().Order());
        Assert.Equal(builtIn[0], config.GetSongsOrder()[0]);
        // Here the sequence counts too: the new songs must be listed as the bundle has them.
        Assert.Equal(songs.Select(s => s.id), config.GetNewSongs());
        Assert.All(songs, s =>
        {
            var music = File.ReadAllBytes(Path.Combine(folder, "accompaniment", s.accompanimentName + ".mp3"));
            Assert.InRange(Onset(music) - s.GetParsedJson().MidiChordEvents[0].time, -Tolerance, Tolerance);
        });
    }

    /// <summary>
    /// The time of the music's first hit as the game decodes it: the first sample that reaches a quarter of the loudest
    /// one near it. Only the file's first seconds are decoded.
    /// </summary>
    private static double Onset(byte[] mp3)
    {
        // The first 64 KiB are enough to reach the opening hit; a shorter file is taken whole, as
        // the slice is capped at its length.
        var clip = AudioDecoder.Decode("song", mp3[..Math.Min(mp3.Length, 64 * 1024)]);
        var first = 0;
        // Skips the near-silence at the start. Loudness is the sum of both channels' absolute
        // values, here and in the loops below.
        while (first < clip.Frames && Math.Abs(clip.At(first, 0)) + Math.Abs(clip.At(first, 1)) < 1e-3)
        {
            first++;
        }

        var peak = 0f;
        // The peak is sought only in the 4800 frames after the first sound, so a louder passage
        // later on cannot raise the threshold.
        var end = Math.Min(clip.Frames, first + 4800);
        for (var i = first; i < end; i++)
        {
            peak = Math.Max(peak, Math.Abs(clip.At(i, 0)) + Math.Abs(clip.At(i, 1)));
        }

        var onset = first;
        // Needs no end check once a peak is found, because the peak frame itself meets the
        // threshold. With a peak of 0.8 it stops at the first frame reaching 0.2.
        while (Math.Abs(clip.At(onset, 0)) + Math.Abs(clip.At(onset, 1)) < peak * 0.25f)
        {
            onset++;
        }

        // Turns the frame index into time as a share of the clip: frame 24000 of 96000 in a 2
        // second clip gives 0.5. The cast avoids integer division.
        return onset / (double)clip.Frames * clip.Duration;
    }
}
