/*
 * Runs small scenes on a headless host and checks the order in which components are created,
 * activated, updated, deactivated and destroyed. Components write "tag:hook" strings into a list
 * the test owns, and the test steps the host and compares the list, often clearing it first so
 * that only the next action counts. Other tests cover scene loads, disposal, a throwing hook and
 * saved preferences.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInOrderAndInactiveObjectsWaitForActivation()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var active = t.Scene.CreateObject("active");
        active.AddComponent(new RecordingComponent { Journal = journal, Tag = "a" });
        // The second argument is the parent, so what happens to "active" later reaches this object
        // too.
        var sleeping = new SceneObject("sleeping", active);
        sleeping.SetActive(false);
        // The object is already inactive here, so its component gets no hook yet, not even create.
        sleeping.AddComponent(new RecordingComponent { Journal = journal, Tag = "s" });
        Assert.Equal(["a:create", "a:activate"], journal);

        t.Host.Step();
        Assert.Equal(["a:create", "a:activate", "a:begin", "a:update"], journal);

        journal.Clear();
        sleeping.SetActive(true);
        t.Host.Step();
        // The create hook held back earlier comes now. s:begin follows a:update, so begin runs
        // just before a component's own first update, not ahead of the whole frame's updates.
        Assert.Equal(["s:create", "s:activate", "a:update", "s:begin", "s:update"], journal);

        journal.Clear();
        active.SetActive(false);
        t.Host.Step();
        Assert.Equal(["a:deactivate", "s:deactivate"], journal);

        journal.Clear();
        active.Destroy();
        // Destruction reaches the child without a further step, parent first. No second deactivate
        // appears, as both were inactive already.
        Assert.Equal(["a:destroyed", "s:destroyed"], journal);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveAndTheRestIsDestroyed()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.World.RegisterScene("Next", s => s.CreateObject("fresh").AddComponent(new RecordingComponent { Journal = journal, Tag = "n" }));
        var kept = t.Scene.CreateObject("kept");
        kept.AddComponent(new RecordingComponent { Journal = journal, Tag = "k" });
        t.World.KeepAcrossLoads(kept);
        var dropped = t.Scene.CreateObject("dropped");
        dropped.AddComponent(new RecordingComponent { Journal = journal, Tag = "d" });
        journal.Clear();

        var load = t.World.LoadSceneAsync("Next");
        // Asking for the load does not finish it; the swap happens in the next step.
        Assert.False(load.IsDone);
        t.Host.Step();

        Assert.True(load.IsDone);
        Assert.True(kept.ActiveInHierarchy);
        Assert.True(dropped.IsDestroyed);
        Assert.Contains("d:destroyed", journal);
        Assert.DoesNotContain("k:deactivate", journal);
        Assert.Contains("n:create", journal);
    }

    [Fact]
    public void ADestroyedOrRemovedComponentIsDisposedOnceAfterItIsTold()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var holder = t.Scene.CreateObject("holder");
        var removed = holder.AddComponent(new DisposableComponent { Journal = journal, Tag = "r" });
        var child = new SceneObject("child", holder);
        child.SetActive(false);
        // Its object is inactive, so this component never gets its create hook. On destruction it
        // is therefore disposed without being told it was destroyed.
        child.AddComponent(new DisposableComponent { Journal = journal, Tag = "never created" });
        holder.AddComponent(new DisposableComponent { Journal = journal, Tag = "h" });
        journal.Clear();

        holder.RemoveComponent(removed);
        Assert.Equal(["r:destroyed", "r:disposed"], journal);

        journal.Clear();
        holder.Destroy();
        Assert.Equal(["h:destroyed", "h:disposed", "never created:disposed"], journal);
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheFrameGoesOn()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        t.Scene.CreateObject("bad").AddComponent(new ThrowingComponent());
        t.Scene.CreateObject("good").AddComponent(new RecordingComponent { Journal = journal });
        t.Host.RunFrames(2);
        // "bad" throws in both frames, yet "good", added after it, still updates twice. Its tag is
        // the default "c".
        Assert.Equal(2, journal.Count(j => j == "c:update"));
    }

    [Fact]
    public void APauseWritesThePreferencesOut()
    {
        using var t = new TestWorld();
        EngineApp.Current.Preferences.SetInt("kept", 7);
        t.World.SendApplicationPause(true);

        // A second Preferences object reads the file itself, so the 7 must have reached the disk
        // through the pause alone.
        var reread = new Preferences(Path.Combine(EngineApp.Current.PersistentDataPath, "preferences.json"));
        Assert.Equal(7, reread.GetInt("kept"));
    }

    private sealed class ThrowingComponent : SceneComponent
    {
        protected override void OnUpdate(float deltaTime) => throw new InvalidOperationException("boom");
    }
}
