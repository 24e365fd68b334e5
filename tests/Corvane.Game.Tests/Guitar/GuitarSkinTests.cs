/*
 * Checks how guitar skins are named and loaded: the bundle names of each family, the on-demand
 * proxy, and the local proxy that reads a main bundle and its slicing twin. Each test starts with
 * a new app state, a headless host and a scene component that is handed to the proxies. The
 * loading tests write small zip bundles under the app's assets folder, ask a proxy for its skin
 * and then step the host until the callbacks have run. The last test installs an app over the
 * packaged assets instead and inspects the real sprites.
 */
using System.IO.Compression;
using AssetBundles.GuitarSkin;
using Brolt.Guitar;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Hosting;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class GuitarSkinTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the app state exists by the time the
    /// host is created.
    /// </summary>
    private readonly AppState _app = new();
    private readonly HeadlessHost _host;
    private readonly SceneComponent _loaderHost;

    public GuitarSkinTests()
    {
        _host = new HeadlessHost(640, 360);
        _host.World.RegisterScene("Skins", _ => { });
        _loaderHost = _host.World.LoadScene("Skins").CreateObject("Host").AddComponent(new SkinHost());
    }

    public void Dispose()
    {
        // Torn down in reverse order of creation, so the app state outlives the host that was
        // built on top of it.
        _host.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void Every_family_has_its_two_bundles_and_an_unknown_one_is_refused()
    {
        // Enum.GetValues returns members ordered by numeric value, so this pins the numbering of
        // the families as well as their names.
        Assert.Equal(
            ["skin-folk", "skin-classic", "skin-rock", "skin-jazz", "skin-12-strings"],
            Enum.GetValues<SkinReference>().Select(s => s.BundleName()));
        Assert.All(Enum.GetValues<SkinReference>(), s => Assert.Equal(s.BundleName() + "-slicing", s.SlicingBundleName()));
        // The cast compiles for any number, so BundleName itself has to reject 9, which is no
        // defined family.
        Assert.Contains("SkinReference unknown", Assert.Throws<ArgumentOutOfRangeException>(() => ((SkinReference)9).BundleName()).Message);
    }

    [Fact]
    public void The_on_demand_loader_tags_each_family_by_its_bundles_serves_none_and_never_answers()
    {
        Assert.All(Enum.GetValues<SkinReference>(), s =>
        {
            Assert.Equal(s.BundleName(), GuitarAppleODRSkinProxy.AppleODRTag(s));
            Assert.Equal(s.SlicingBundleName(), GuitarAppleODRSkinProxy.SlicingAppleODRTag(s));
            Assert.False(GuitarAppleODRSkinProxy.IsAppleODR(s));
        });
        var answers = 0;
        new GuitarAppleODRSkinProxy(_loaderHost).GetSkin((_, _) => answers++);
        // Ten frames leave room for a late answer, so the zero below covers more than the moment
        // of the call.
        _host.RunFrames(10);
        Assert.Equal(0, answers);
    }

    [Fact]
    public void Requests_during_a_load_wait_for_the_one_load_and_a_later_one_is_answered_at_once()
    {
        WriteBundles("skin-folk");
        var proxy = Proxy("skin-folk");
        var answers = new List<(int Request, IGuitarSkin? Skin, bool Success)>();
        for (var i = 0; i < 3; i++)
        {
            // The callbacks run after the loop has ended and would all see the shared loop
            // variable as 3; the copy keeps 0, 1 and 2 apart.
            var request = i;
            proxy.GetSkin((skin, success) => answers.Add((request, skin, success)));
        }

        // No frame has been stepped since the requests, so nothing may have been answered yet.
        Assert.Empty(answers);
        Assert.True(_host.RunUntil(() => answers.Count == 3, 5));
        Assert.Equal([0, 1, 2], answers.Select(a => a.Request));
        Assert.All(answers, a => Assert.True(a.Success && ReferenceEquals(a.Skin, answers[0].Skin)));

        var later = false;
        // No frame runs between this request and the assertion, so the callback has to be invoked
        // inside GetSkin itself.
        proxy.GetSkin((_, _) => later = true);
        Assert.True(later);

        var skin = answers[0].Skin!;
        // The bundle holds two neck sprites for six places: the first place takes FRETBOARD_1 and
        // the other five share FRETBOARD_2.
        Assert.Equal(["FRETBOARD_1", "FRETBOARD_2", "FRETBOARD_2", "FRETBOARD_2", "FRETBOARD_2", "FRETBOARD_2"], skin.GetFretboards().Select(s => s?.Name));
        Assert.Same(skin.GetFretboards()[1], skin.GetFretboards()[5]);
        Assert.Same(skin.GetFretboards()[0], skin.GetArpeggiosStyleSkin().FirstFretboardSprite);
        Assert.Equal(["STRING_1", "STRING_2", "STRING_3", "STRING_4", "STRING_5", "STRING_6"], skin.GetStrings().Select(s => s?.Name));
        Assert.Equal("GUITAR-BACKGROUND", skin.GetGuitarBackground()?.Name);
        // Neither bundle contains a soundbox, and a missing sprite comes back as null without
        // failing the load.
        Assert.Null(skin.GetGuitarSoundbox());
    }

    [Fact]
    public void A_skin_whose_bundles_cannot_be_read_answers_every_request_with_a_failure_and_tries_again_later()
    {
        // No bundle has been written for this name yet, so the load behind both requests has to
        // fail.
        var proxy = Proxy("skin-jazz");
        var answers = new List<bool>();
        proxy.GetSkin((skin, success) => answers.Add(success && skin is not null));
        proxy.GetSkin((skin, success) => answers.Add(success && skin is not null));

        Assert.True(_host.RunUntil(() => answers.Count == 2, 5));
        Assert.Equal([false, false], answers);

        WriteBundles("skin-jazz");
        // The same proxy is asked again: it passes only if the earlier failure was not remembered
        // as the final answer.
        proxy.GetSkin((skin, success) => answers.Add(success && skin is not null));
        Assert.True(_host.RunUntil(() => answers.Count == 3, 5));
        Assert.True(answers[2]);
    }

    /// <summary>A 9-sliced plate whose borders meet has no middle to stretch: drawn bigger, it is hollow.</summary>
    [Fact]
    public void The_packaged_skins_fill_every_sprite_and_every_sliced_one_keeps_a_middle()
    {
        // Keeps the test's data folder but swaps in the packaged assets, and must come before the
        // proxies are asked to load.
        EngineApp.Install(new EngineApp(_app.DataPath, AppHarness.AssetsPath));
        foreach (var family in Enum.GetValues<SkinReference>())
        {
            IGuitarSkin? loaded = null;
            // The success flag is ignored because a failed load leaves no skin here: the wait then
            // runs out and the assertion names the family.
            Proxy(family.BundleName()).GetSkin((skin, _) => loaded = skin);
            Assert.True(_host.RunUntilReal(() => loaded is not null, 20), family.ToString());
            var skin = loaded!;
            var sprites = new[] { skin.GetChordButtonOn(), skin.GetChordButtonOff(), skin.GetInGameComboBackground(), skin.GetInGameScoreBackground(), skin.GetInGamePauseButton(), skin.GetGuitarBackground(), skin.GetGuitarSoundbox(), skin.GetFretboardIndicator(), skin.GetStringShadow(), skin.GetGuitarMenuButton(), skin.GetFreeModeSettingsButtonHighlighted() }
                .Concat(skin.GetStrings()).Concat(skin.GetFretboards()).ToArray();
            Assert.All(sprites, Assert.NotNull);
            // The comparison is strict: borders of 20 and 20 on a plate 40 wide give 40 < 40 and
            // fail, while a width of 41 leaves one column to stretch.
            Assert.All(sprites.Where(s => s!.HasBorder), s => Assert.True(
                s!.Border.Left + s.Border.Right < s.Width && s.Border.Top + s.Border.Bottom < s.Height,
                $"{family} {s.Name}: {s.Width}x{s.Height} with border {s.Border}"));
        }
    }

    /// <summary>
    /// The guitar is the catalogue's first one whatever the bundle, so only the two bundle names
    /// decide what is loaded.
    /// </summary>
    private GuitarLocalSkinProxy Proxy(string bundle) =>
        new(GuitarCatalog.CreateHolder().Items[0], bundle, bundle + "-slicing", _loaderHost);

    // A main bundle with only the neck and string sprites, and its slicing twin with the background.
    private void WriteBundles(string name)
    {
        var folder = Path.Combine(_app.AssetsPath, "StreamingAssets", "AndroidAssets");
        Directory.CreateDirectory(folder);
        string[] main = ["FRETBOARD_1", "FRETBOARD_2", "STRING_1", "STRING_2", "STRING_3", "STRING_4", "STRING_5", "STRING_6"];
        Zip(Path.Combine(folder, name), main);
        Zip(Path.Combine(folder, name + "-slicing"), ["GUITAR-BACKGROUND"]);
    }

    private static void Zip(string path, string[] sprites)
    {
        // Create mode refuses an existing file, so a test can write each bundle only once.
        // Disposing the archive writes its directory, without which it could not be read.
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        foreach (var sprite in sprites)
        {
            // A zip being created allows one open entry at a time; this stream is closed at the
            // end of each pass, before the next entry is created.
            using var entry = zip.CreateEntry(sprite + ".png").Open();
            entry.Write(Png());
        }
    }

    private static byte[] Png()
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(4, 4));
        surface.Canvas.Clear(SkiaSharp.SKColors.Brown);
        using var image = surface.Snapshot();
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }

    private sealed class SkinHost : SceneComponent;
}
