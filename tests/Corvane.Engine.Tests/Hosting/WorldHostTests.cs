/*
 * Checks how the host passes focus changes to the world and in what order a frame steps and draws.
 * FocusJournal records each focus call a component receives, so a repeated call would show as an
 * extra entry.
 */
using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Hosting;

public class WorldHostTests
{
    [Fact]
    public void FocusReachesTheWorldOncePerChangeAndLosingItLiftsEveryPointer()
    {
        using var t = new TestWorld();
        var focus = t.Scene.CreateObject("listener").AddComponent(new FocusJournal());
        t.World.Input.Down(1, new Vector2(100, 100), t.Host.Now);
        t.World.Input.Down(2, new Vector2(300, 100), t.Host.Now);
        t.Host.Step();

        t.Host.SetFocus(false);
        t.Host.SetFocus(false);
        // Canceled pointers stay listed until the next step, which gives components a frame to see
        // the cancellation.
        Assert.All(t.World.Input.Pointers, p => Assert.Equal(PointerPhase.Canceled, p.Phase));
        t.Host.Step();
        Assert.Empty(t.World.Input.Pointers);

        t.Host.SetFocus(true);
        t.Host.SetFocus(true);
        Assert.Equal([false, true], focus.Changes);
    }

    [Fact]
    public void AFrameStepsTheWorldBeforeItDrawsAndDrawsOnlyWhenAsked()
    {
        using var t = new TestWorld();
        var drawnWhenStepped = new List<long>();
        t.Host.Stepped += _ => drawnWhenStepped.Add(t.Host.FramesDrawn);

        t.Host.RunFrames(2);
        t.Host.DrawEveryFrame = true;
        t.Host.RunFrames(3);
        using var shot = t.Host.Render();

        // The two undrawn frames see 0, and the three drawn ones see 0, 1 and 2, each before its
        // own draw. Render then adds the fourth.
        Assert.Equal([0, 0, 0, 1, 2], drawnWhenStepped);
        Assert.Equal(4, t.Host.FramesDrawn);
        Assert.Equal(t.World.Screen.Width, shot.Width);
    }

    private sealed class FocusJournal : SceneComponent
    {
        public List<bool> Changes { get; } = [];

        protected override void OnApplicationFocus(bool focused) => Changes.Add(focused);
    }
}
