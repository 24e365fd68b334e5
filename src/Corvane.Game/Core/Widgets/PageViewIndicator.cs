/*
 * Builds one dim dot per page, each with a bright dot as its child and a toggle that shows or
 * hides the bright one. initializeWithNbPages makes the dots and lists their toggles in
 * PageToggles, through which a carousel selects the page. EnsureLayout prepares the row that
 * spaces them.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

/// <summary>The row of page dots of a horizontal carousel: one dim dot per page with a bright one the carousel switches on.</summary>
public sealed class PageViewIndicator : SceneComponent
{
    private HorizontalLayoutGroup? _horizontalLayout;

    public Sprite? _dot { get; set; }

    public float _spaceBetweenIndicators { get; set; } = 16;

    /// <summary>The toggles made so far, one per page in page order; a page carousel switches them.</summary>
    public List<Toggle> PageToggles { get; } = [];

    protected override void OnBegin() => EnsureLayout();

    /// <summary>
    /// Adds to the dots already there, so a second call lengthens PageToggles; zero pages adds
    /// none.
    /// </summary>
    public void initializeWithNbPages(int nbPages)
    {
        EnsureLayout();
        for (var i = 0; i < nbPages; i++)
        {
            var dim = new SceneObject("Indicator_" + i, Object);
            dim.Layout.SizeDelta = new Vector2(_dot?.Width ?? 24, _dot?.Height ?? 24);
            // Alpha 77 of 255 leaves the dim dot at about 30% opacity.
            dim.AddComponent(new Image { Sprite = _dot, PreserveAspect = true, Color = SKColors.White.WithAlpha(77), CornerRadius = 12 });

            var bright = new SceneObject("Indicator_On_" + i, dim);
            bright.Layout.Span(Vector2.Zero, Vector2.One);
            bright.AddComponent(new Image { Sprite = _dot, PreserveAspect = true, CornerRadius = 12 });

            // Not interactable, so the dots follow the carousel and not the user's taps.
            var toggle = new Toggle { Interactable = false, TintTarget = false };
            dim.AddComponent(toggle);
            toggle.Checkmark = bright;
            PageToggles.Add(toggle);
        }
    }

    /// <summary>
    /// Called from both entry points, as pages may be made before OnBegin. The first call fixes the
    /// spacing; later ones return early.
    /// </summary>
    private void EnsureLayout()
    {
        if (_horizontalLayout is not null)
        {
            return;
        }

        _horizontalLayout = Object.GetComponent<HorizontalLayoutGroup>() ?? Object.AddComponent(new HorizontalLayoutGroup());
        _horizontalLayout.ChildAlignment = TextAlignment.Center;
        _horizontalLayout.Spacing = _spaceBetweenIndicators;
        _horizontalLayout.ChildForceExpandHeight = false;
        _horizontalLayout.ChildForceExpandWidth = false;
        _horizontalLayout.ControlChildHeight = true;
        _horizontalLayout.ControlChildWidth = false;
    }
}
