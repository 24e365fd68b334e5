/*
 * Checks what the launch does when the selected guitar's skin cannot be loaded. Each test decides
 * which bundles exist in the temporary assets folder, runs LoadGuitarSkinStep on a component of a
 * headless scene, and lets the host run until one of the step's two callbacks fires. A failed skin
 * leads to the first guitar; if that one fails too, the step reports a failure and ends.
 */
using Brolt.Guitar;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using LaunchFlow;

namespace Corvane.Game.Tests.Core.Launch;

[Collection(AppState.Collection)]
public sealed class LoadGuitarSkinStepTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();

    [Fact]
    public void ASkinThatFailsFallsBackToTheFirstGuitarWhichIsSavedAndAnnounced()
    {
        // Only the first guitar's family is packaged, so the guitar at index 2 fails and the one
        // at index 0 can load.
        PackageSkin("skin-folk");
        var holder = GuitarCatalog.CreateHolder();
        holder.OnEnable();
        holder.SetSelectedGuitar(holder.allGuitars[2]);
        var announced = new List<IGuitar>();
        // Subscribed after the test's own selection, so the list holds only what the step
        // announces.
        holder.OnSelectedGuitarChanged += announced.Add;

        var loaded = false;
        new LoadGuitarSkinStep(holder, Host()).RunStep(() => loaded = true, reason => Assert.Fail(reason));

        Assert.True(_host.RunUntilReal(() => loaded, 20));
        Assert.Same(holder.allGuitars[0], holder.selectedGuitar);
        Assert.Equal([holder.allGuitars[0]], announced);
        // A second holder starts from the saved selection, so finding the first guitar here shows
        // that the fallback was stored and not just set in memory.
        var nextRun = GuitarCatalog.CreateHolder();
        nextRun.OnEnable();
        Assert.Same(nextRun.allGuitars[0], nextRun.selectedGuitar);
    }

    [Fact]
    public void WhenTheFirstGuitarsSkinFailsTheStepStopsWithoutASecondTry()
    {
        var holder = GuitarCatalog.CreateHolder();
        holder.OnEnable();
        var announced = 0;
        holder.OnSelectedGuitarChanged += _ => announced++;

        // Nothing was packaged in this test, so the first guitar, selected by default, has no
        // bundles either.
        var loaded = false;
        var failures = new List<string>();
        new LoadGuitarSkinStep(holder, Host()).RunStep(() => loaded = true, failures.Add);
        Assert.True(_host.RunUntilReal(() => failures.Count > 0, 20));
        // Two more seconds give a second attempt time to show up as another failure or a late
        // load.
        _host.RunSeconds(2);

        Assert.False(loaded);
        Assert.Equal(["The default guitar skin can't be loaded"], failures);
        Assert.Equal(0, announced);
    }

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    // Copies one skin family's two packaged bundles; every other family is missing.
    private void PackageSkin(string bundle)
    {
        var from = Path.Combine(AppHarness.AssetsPath, "StreamingAssets", "AndroidAssets");
        var to = Directory.CreateDirectory(Path.Combine(_app.AssetsPath, "StreamingAssets", "AndroidAssets")).FullName;
        // A family is a main bundle and its "-slicing" companion, for example skin-folk and
        // skin-folk-slicing.
        foreach (var name in new[] { bundle, bundle + "-slicing" })
        {
            File.Copy(Path.Combine(from, name), Path.Combine(to, name));
        }
    }

    private SceneComponent Host()
    {
        // LoadScene runs the registered builder before it returns, so the null is replaced by the
        // time the host is handed out.
        SceneComponent host = null!;
        _host.World.RegisterScene("launch", scene => host = scene.CreateObject("Root").AddComponent(new HostComponent()));
        _host.World.LoadScene("launch");
        return host;
    }

    private sealed class HostComponent : SceneComponent;
}
