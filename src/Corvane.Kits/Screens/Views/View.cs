using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Base of every described view: the common styling (material by corner radius, border, colour, opacity),
/// and the view's animations, run each time its slide is shown and reset when it is hidden.
/// </summary>
public class View : SceneComponent
{
    private readonly List<Routine> _running = [];
    private readonly List<AnimationParameters> _animations = [];
    private bool _viewDidShow;
    private float _borderWidth;
    private SKSize _sizeAtBorder;

    /// <summary>The screen component the view belongs to.</summary>
    public DynamicViewManager? manager { get; set; }

    public float BaseAlpha { get; private set; } = 1;

    public bool ViewDidShow => _viewDidShow;

    protected internal ViewImage Image => GetComponent<ViewImage>() ?? Object.AddComponent(new ViewImage());

    protected internal CanvasGroup Group => GetComponent<CanvasGroup>() ?? Object.AddComponent(new CanvasGroup());

    protected internal ViewMaterial Material => Image.Material!;

    /// <summary>The shader of a content-mode view: fit, fill or stretch, rounded when the radius is above 0.</summary>
    public static ViewShader ChooseShader(ViewElements elements, string? contentMode, float radius) => contentMode switch
    {
        "scaleAspectFit" => radius > 0 ? elements.cornerRadiusAspectFitShader : elements.aspectFitShader,
        "scaleAspectFill" => radius > 0 ? elements.cornerRadiusAspectFillShader : elements.aspectFillShader,
        _ => radius > 0 ? elements.cornerRadiusFillShader : elements.fillShader,
    };

    /// <summary>True keeps the view; false makes the builder destroy it.</summary>
    public virtual bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        var parameters = description.ViewParameters!;
        _borderWidth = parameters.BorderWidth;
        var rounded = parameters.CornerRadius > 0;
        var material = new ViewMaterial(rounded ? elements.cornerRadiusFillShader : elements.fillShader) { TintColor = SKColors.Transparent };
        if (rounded)
        {
            material.CornerRadiusPercentage = parameters.CornerRadius;
        }

        material.BorderColor = HtmlColor.TryParse(parameters.BorderColor, out var border) && _borderWidth > 0.5f
            ? border.WithAlpha((byte)(border.Alpha * Math.Clamp(parameters.Alpha, 0, 1)))
            : SKColors.Transparent;
        Image.Material = material;
        if (HtmlColor.TryParse(parameters.BackgroundColor, out var background))
        {
            Image.Color = background;
        }

        Group.Alpha = parameters.Alpha;
        BaseAlpha = parameters.Alpha;
        if (parameters.Animations is not null)
        {
            _animations.Clear();
            _animations.AddRange(parameters.Animations.OfType<AnimationParameters>());
        }

        RefreshBorderWidth();
        return true;
    }

    /// <summary>The described "alignment" of a text: left unless "right" or "center".</summary>
    protected static TextAlignment AlignmentOf(ViewDescription description) => description.Text("alignment") switch
    {
        "right" => TextAlignment.Right,
        "center" => TextAlignment.Center,
        _ => TextAlignment.Left,
    };

    /// <summary>A text view's background: its corner radius again, and the described image under the text.</summary>
    protected void ApplyDescribedImage(ViewDescription description, AssetsHelper assets)
    {
        var parameters = description.ViewParameters!;
        if (parameters.CornerRadius > 0)
        {
            Material.CornerRadiusPercentage = parameters.CornerRadius;
        }

        if (description.Text("imageName") is { Length: > 0 } imageName)
        {
            Material.MainTex = assets.getImageByName(imageName);
            Material.TintColor = SKColors.White;
        }
    }

    public virtual void OnViewWillShow()
    {
        _viewDidShow = false;
        if (_running.Count == 0)
        {
            StartOwnAnimations();
        }
    }

    public virtual void OnViewDidShow()
    {
        _viewDidShow = true;
        if (_running.Count == 0)
        {
            StartOwnAnimations();
        }
    }

    public virtual void OnViewDidHide()
    {
        foreach (var routine in _running)
        {
            StopRoutine(routine);
        }

        _running.Clear();
        var layout = Object.Layout;
        layout.SetOffsets(System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        layout.Scale = System.Numerics.Vector2.One;
        layout.Rotation = 0;
        Group.Alpha = BaseAlpha;
    }

    public void StartOwnAnimations()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        foreach (var animation in _animations)
        {
            if (ViewAnimation.For(this, animation) is { } run)
            {
                _running.Add(StartRoutine(run));
            }
        }
    }

    /// <summary>"_BorderWidth" as a share of the shorter side: the described width over (shorter side / scale factor).</summary>
    public void RefreshBorderWidth()
    {
        var size = Object.Layout.Size;
        _sizeAtBorder = new SKSize(size.X, size.Y);
        var shorter = Math.Min(size.X, size.Y);
        if (Image.Material is { } material)
        {
            material.BorderWidth = shorter > 0 ? _borderWidth / (shorter / CustomCanvasScaler.getScaleFactor()) : 0;
        }
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        var size = Object.Layout.Size;
        if (size.X != _sizeAtBorder.Width || size.Y != _sizeAtBorder.Height)
        {
            RefreshBorderWidth();
        }
    }

    protected override void OnDeactivate() => _running.Clear();
}
