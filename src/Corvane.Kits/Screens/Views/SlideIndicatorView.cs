using System.Numerics;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>One dot per slide, the shown slide's dot opaque and the others half transparent.</summary>
public sealed class SlideIndicatorView : View
{
    private readonly List<SceneObject> _dots = [];
    private ScrollView? _scrollView;
    private float _baseColor = 1;

    public IReadOnlyList<SceneObject> indicatorsObjects => _dots;

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        Image.Material = new ViewMaterial(elements.fillShader) { TintColor = new SKColor(255, 255, 255, 0) };
        Image.Color = SKColors.Transparent;
        Image.RaycastTarget = false;
        _scrollView = manager?.scrollView;
        var count = _scrollView?.slides.Count ?? 0;
        if (description.Has("style"))
        {
            _baseColor = description.Text("style") == "dark" ? 0 : 1;
        }

        var (min, max) = Anchors.Get(Object.Layout);
        var screen = World.Screen;
        var width = (max.X - min.X) * screen.Width;
        var g = width > 0 ? (max.Y - min.Y) * screen.Height / width : 0;
        var left = 0.5f - ((2 * count) - 1) * 0.5f * g;
        for (var i = 0; i < count; i++)
        {
            var dot = new SceneObject("Dot" + i, Object);
            Anchors.Set(dot.Layout, new Vector2(left, 0), new Vector2(left + g, 1));
            dot.AddComponent(new ViewImage
            {
                Material = new ViewMaterial(elements.cornerRadiusFillShader) { CornerRadiusPercentage = 1, TintColor = SKColors.Transparent },
                Color = Dot(i == 0),
                RaycastTarget = false,
            });
            _dots.Add(dot);
            left += 2 * g;
        }

        if (_scrollView is not null)
        {
            _scrollView.OnSlideDidShow -= ScrollView_OnSlideDidShow;
            _scrollView.OnSlideDidShow += ScrollView_OnSlideDidShow;
        }

        return true;
    }

    public void ScrollView_OnSlideDidShow(int index)
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            if (_dots[i].GetComponent<ViewImage>() is { } image)
            {
                image.Color = Dot(i == index);
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_scrollView is not null)
        {
            _scrollView.OnSlideDidShow -= ScrollView_OnSlideDidShow;
        }
    }

    private SKColor Dot(bool current)
    {
        var level = (byte)(_baseColor * 255);
        return new SKColor(level, level, level, current ? (byte)255 : (byte)128);
    }
}
