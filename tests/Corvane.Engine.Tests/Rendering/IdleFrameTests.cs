/*
 * Holds a warmed-up scene to zero managed allocation per frame. Each test builds its scene, runs
 * enough frames for whatever is made once to exist, reads the thread's allocation counter, runs
 * more frames and demands a difference of exactly zero. The measured frames draw onto one surface
 * made beforehand, because a new surface or snapshot per frame would itself allocate. The counter
 * covers managed memory on the calling thread only, so native memory and other threads' work do
 * not show in it.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class IdleFrameTests
{
    [Fact]
    public void AnIdleFrameOfLogicAndDrawingAllocatesNothing()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        for (var i = 0; i < 12; i++)
        {
            var panel = new SceneObject("panel" + i, root);
            panel.Layout.Place(new Vector2(0.1f + (i * 0.07f), 0.5f), new Vector2(140, 90));
            panel.AddComponent(new Image { Color = SKColors.SteelBlue, GradientColor = SKColors.Navy, CornerRadius = 12, OutlineColor = SKColors.White });
            panel.AddComponent<Button>();
            var label = new SceneObject("label", panel);
            label.Layout.Stretch();
            // Bold markup, plain text and musical signs in one label take rich text and less
            // common glyphs through the measured frames as well.
            label.AddComponent(new Label { Text = "<b>Chord</b> C♯m7 ♭5 °", RichText = true, FontSize = 22, AutoSize = true });
        }

        var masked = new SceneObject("masked", root);
        masked.Layout.Place(new Vector2(0.5f, 0.2f), new Vector2(300, 80));
        masked.AddComponent(new RectMask { CornerRadius = 10 });
        masked.AddComponent(new CanvasGroup { Alpha = 0.7f });

        // Warm up: shaping, caches and the surface are made once.
        for (var i = 0; i < 5; i++)
        {
            t.Host.Step();
            using var warm = t.Host.Render();
        }

        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));
        // The warm-up rendered through the host, so this surface has not been drawn on yet; one
        // draw before the first reading keeps its first use out of the measure.
        t.World.Draw(surface);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            t.Host.Step();
            t.World.Draw(surface);
        }

        // The counter is read while the argument is evaluated, before the assertion itself can
        // allocate anything.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void SparksAndAKeptImageChangingItsLookAllocateNothingPerFrame()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        var sparks = new SceneObject("sparks", root);
        sparks.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 60));
        var particles = sparks.AddComponent(new ParticleSystem { Sprite = new Sprite("spark", Square(32)), Rate = 120, Additive = true, Capacity = 64 });
        particles.Play();
        var art = new SceneObject("art", root);
        // The 64 pixel sprite is stretched to an uneven size, so the image has to be drawn scaled.
        art.Layout.Place(new Vector2(0.3f, 0.3f), new Vector2(401, 301));
        var image = art.AddComponent(new Image { Sprite = new Sprite("art", Square(64)) });
        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));

        // A new tint every other frame: each look is drawn once, then kept and copied.
        void Frame(int i)
        {
            // Frames 0 and 1 are white, 2 and 3 orange, 4 and 5 white again: each tint stays for
            // two frames and both return many times within either loop.
            image.Color = i % 4 < 2 ? SKColors.White : SKColors.Orange;
            t.Host.Step();
            t.World.Draw(surface);
        }

        for (var i = 0; i < 30; i++)
        {
            Frame(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame(i);
        }

        // Guards against an empty success: a system with hardly any live particles would allocate
        // nothing without proving anything.
        Assert.True(particles.AliveCount > 10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static SKImage Square(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var paint = new SKPaint { Color = new SKColor(255, 200, 80), IsAntialias = true };
        surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f, paint);
        return surface.Snapshot();
    }

    [Fact]
    public void AScoreCountingUpEveryFrameAllocatesNothingOnceWarm()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        var score = new SceneObject("score", root);
        score.Layout.Place(new Vector2(0.2f, 0.1f), new Vector2(320, 90));
        var label = score.AddComponent(new Label { FontSize = 76, Bold = true, ShadowColor = SKColors.Black });
        using var surface = SKSurface.Create(new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height));
        var points = 0;
        // A local function that is called directly and never turned into a delegate needs no
        // closure object, so the measuring code adds nothing to the count.
        void Frame()
        {
            points += 5;
            label.SetNumber(points);
            t.Host.Step();
            t.World.Draw(surface);
        }

        // Warm up: every digit is shaped once and the lists reach their size.
        for (var i = 0; i < 30; i++)
        {
            // Thirty frames count from 5 to 150, which brings up all ten digits and the full width
            // of three; the measured frames then go from 155 to 450 without a longer number.
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Ninety frames of 5 points make 450, so the label did follow the score. The text is read
        // after the counter, which keeps any string made for it out of the measure.
        Assert.Equal("450", label.Text);
    }
}
