/*
 * Checks the loading spinner, the overlay that shows and hides it, and the loader that works
 * through a list of required resources. Each test opens an empty scene through Host, adds the
 * objects it needs and advances time by hand. The resource test reads the order of work from a
 * journal that its fake resources write to.
 */
using System.Collections;
using Brolt.Audio;
using Brolt.Core.StartApplication;
using Corvane.Engine.Hosting;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarScripts.Loader;
using SkiaSharp;

namespace Corvane.Game.Tests.Core.Loader;

[Collection(AppState.Collection)]
public class LoaderTests
{
    [Fact]
    public void TheSpinnerTurnsInThirtyDegreeStepsAndShowsOnce()
    {
        using var state = new AppState();
        using var host = Host(out var scene);
        var sprite = new Sprite("dot", SKImage.Create(new SKImageInfo(4, 4)));
        var loader = scene.CreateObject("spinner").AddComponent(new global::Loader(sprite));
        loader.SetDisplay(true);
        loader.SetDisplay(true);
        // One turn of -30 after two calls: the second call neither turns the spinner again nor
        // adds another image.
        Assert.Equal(-30, loader.Object.Layout.Rotation);
        Assert.Single(loader.Object.Components, c => c is Image);

        host.RunSeconds(0.56);
        // The first whole turn comes eleven steps after the first one: -30 - 11 x 30 = -360. The
        // remainder is compared, so it does not matter whether the angle wraps.
        Assert.Equal(0, loader.Object.Layout.Rotation % 360);
        loader.SetDisplay(false);
        loader.SetDisplay(false);
        Assert.DoesNotContain(loader.Object.Components, c => c is Image);
    }

    [Fact]
    public void TheOverlayFollowsTheLastCallAndResourcesLoadOneAfterTheOther()
    {
        using var state = new AppState();
        using var host = Host(out var scene);
        var overlay = scene.CreateObject("overlay");
        var manager = new LoaderManagerImpl(overlay);
        manager.ShowLoader();
        manager.ShowLoader();
        manager.HideLoader();
        // Two shows and one hide leave the overlay off, so calls are not counted and the last one
        // wins.
        Assert.False(overlay.ActiveSelf);

        var status = new SceneObject("status").AddComponent(new Label());
        var loader = scene.CreateObject("loader").AddComponent(new RequiredResourceLoader { InternalStatusText = status });
        var journal = new List<string>();
        bool? result = null;
        loader.Load([new Resource("a", journal, loads: true), new AndroidExtractionRequiredResouce(), new Resource("b", journal, loads: false)], r => result = r);
        host.RunFrames(10);
        // The Android resource between the two leaves no entry in the journal and does not stop
        // "b" from being loaded.
        Assert.Equal(["a:start", "a:end", "b:start", "b:end"], journal);
        // "b" still needs loading after its Load, so the whole run counts as failed. Assert.False
        // also rejects null, so this proves that the callback ran.
        Assert.False(result);
    }

    private static HeadlessHost Host(out Scene scene)
    {
        var host = new HeadlessHost();
        host.World.RegisterScene("s", _ => { });
        scene = host.World.LoadScene("s");
        return host;
    }

    private sealed class Resource(string name, List<string> journal, bool loads) : IRequiredResource
    {
        private bool _loaded;

        public bool NeedToBeLoaded() => !_loaded;

        public IEnumerator Load(Label statusText)
        {
            journal.Add(name + ":start");
            // The pause between start and end lets overlapping loads show: run side by side, they
            // would write "a:start", "b:start".
            yield return null;
            _loaded = loads;
            journal.Add(name + ":end");
        }
    }
}
