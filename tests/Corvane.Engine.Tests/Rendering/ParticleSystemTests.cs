using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    // A square sprite's particles are drawn in one atlas call; any other sprite one by one. Both must look the same.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SparksDrawnTogetherLookAsSparksDrawnOneByOne(bool additive)
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        using var disc = Disc(64);
        var together = Sparks(root, 0.25f, new Sprite("disc", disc), additive);
        var oneByOne = Sparks(root, 0.75f, new Sprite("disc", disc, new SKRectI(0, 0, 64, 63)), additive);
        t.Host.Step();
        together.Emit(1);
        oneByOne.Emit(1);
        t.Host.Step();
        using var frame = t.Host.Render();
        using var pixels = frame.PeekPixels();

        var background = pixels.GetPixelColor(10, 10);
        var y = t.World.Screen.Height / 2;

        // Each spark's width along the middle row, and its colour at its centre, within one half of the screen.
        (int Width, SKColor Middle) Measure(int from)
        {
            var lit = Enumerable.Range(from, t.World.Screen.Width / 2).Where(x => pixels.GetPixelColor(x, y).Red > background.Red + 8).ToList();
            Assert.NotEmpty(lit);
            return (lit.Count, pixels.GetPixelColor((lit[0] + lit[^1]) / 2, y));
        }

        var (width, middle) = Measure(0);
        var (expectedWidth, expectedMiddle) = Measure(t.World.Screen.Width / 2);
        Assert.True(middle.Red > background.Red + 40 && middle.Red < 250, $"No half-transparent spark ({middle} over {background}).");
        Assert.InRange(width, expectedWidth - 1, expectedWidth + 1);
        Assert.InRange(middle.Red, expectedMiddle.Red - 2, expectedMiddle.Red + 2);

        // The unused capacity draws nothing: far from the sparks the background shows.
        Assert.Equal(background, pixels.GetPixelColor(t.World.Screen.Width / 2, y));
        Assert.Equal(background, pixels.GetPixelColor(t.World.Screen.Width / 4, y / 2));
    }

    // A burst stops at the capacity the system was built with, 64 when none was given; a smaller capacity set later
    // keeps as many of the live particles as fit.
    [Theory]
    [InlineData(0, 64)]
    [InlineData(10, 10)]
    public void BurstsStopAtTheCapacity(int capacity, int most)
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        var sparks = Sparks(root, 0.5f, null, additive: false);
        if (capacity > 0)
        {
            sparks.Capacity = capacity;
        }

        t.Host.Step();
        sparks.Emit(100);
        Assert.Equal(most, sparks.AliveCount);
        Assert.Equal(most, sparks.Capacity);

        sparks.Capacity = 3;
        t.Host.Step();
        Assert.Equal(3, sparks.AliveCount);
    }

    private static ParticleSystem Sparks(SceneObject root, float x, Sprite? sprite, bool additive)
    {
        var holder = new SceneObject("sparks", root);
        holder.Layout.Place(new Vector2(x, 0.5f), new Vector2(40, 40));
        return holder.AddComponent(new ParticleSystem
        {
            Sprite = sprite,
            Color = SKColors.White.WithAlpha(128),
            EndColor = SKColors.White.WithAlpha(128),
            Speed = Vector2.Zero,
            StartSize = new Vector2(100, 100),
            EndSizeFactor = 1,
            Lifetime = new Vector2(10, 10),
            Additive = additive,
        });
    }

    private static SKImage Disc(int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f, paint);
        return surface.Snapshot();
    }
}
