using System.Numerics;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Game.Tests.Scenes;

public sealed class StarTests : IDisposable
{
    private const int Size = 400;
    private readonly HeadlessHost _host = new(Size, Size);
    private readonly Image _fill;

    public StarTests()
    {
        _host.World.RegisterScene("Stars", _ => { });
        var root = _host.World.LoadScene("Stars").CreateObject("Root");
        root.AddComponent(new Canvas { ReferenceWidth = Size, ReferenceHeight = Size });
        root.AddComponent(new Image { Color = Palette.Panel });
        var star = new SceneObject("Star", root);
        star.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(Size * 0.9f, Size * 0.9f));
        _fill = Widgets.Star(star);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// However full, the star keeps one outline: the empty and the full star share a whole ring of pixels, and the
    /// half-filled one draws that same ring, so its fill never shows an edge apart from the socket's.
    /// </summary>
    [Fact]
    public void Empty_half_and_full_stars_share_one_outline()
    {
        var empty = Render(0);
        var half = Render(0.5f);
        var full = Render(1);
        var background = Render(float.NaN);

        var outline = Enumerable.Range(0, empty.Length).Where(i => !Differs(empty[i], full[i]) && Differs(empty[i], background[i])).ToArray();
        Assert.True(outline.Length > Size * 10, $"the empty and the full star share only {outline.Length} pixels of outline");
        Assert.True(Enumerable.Range(0, empty.Length).Count(i => Differs(empty[i], full[i])) > Size * Size / 20, "the full star shows no fill");
        var apart = outline.Count(i => Differs(half[i], empty[i]));
        Assert.True(apart == 0, $"the half star strays from the outline at {apart} pixels");
    }

    // NaN hides the star: the bare panel behind it.
    private SKColor[] Render(float amount)
    {
        _fill.Object.Parent!.SetActive(!float.IsNaN(amount));
        _fill.FillAmount = float.IsNaN(amount) ? 0 : amount;
        _host.Step();
        using var image = _host.Render();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }

    private static bool Differs(SKColor x, SKColor y) =>
        Math.Abs(x.Red - y.Red) + Math.Abs(x.Green - y.Green) + Math.Abs(x.Blue - y.Blue) > 12;
}
