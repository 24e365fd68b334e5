/*
 * Runs one full-screen ad from a single clock, _elapsed. Show attaches a view already filled in by
 * its caller and builds its objects, which must exist before the first OnUpdate; that method then
 * advances the clock and derives the fade, the close countdown and the reward from it. The close
 * button and the back key both end in Close, which reports Closed, while Abort takes the ad down
 * silently. The _closed flag lets only the first of them act.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>
/// A full-screen house ad: the poster, its words and call to action, and a close button that unlocks after a
/// short countdown. A rewarded one also counts down to its reward and shows how far the "video" has played.
/// Its backdrop takes every touch, so nothing behind an ad can be tapped.
/// </summary>
internal sealed class FullscreenAdView : SceneComponent, IModalAdView
{
    private const float FadeSeconds = 0.25f;

    private CanvasGroup _group = null!;
    private Button _close = null!;
    private Label _closeSymbol = null!;
    /// <summary>
    /// This label and the progress bar exist only when RewardSeconds is above 0; OnUpdate tests the
    /// same value before touching them.
    /// </summary>
    private Label? _rewardLabel;
    private SceneObject? _progress;
    private double _elapsed;
    private bool _rewarded;
    /// <summary>
    /// Shared by Close and Abort, so Closed is called at most once, and not at all after an abort.
    /// </summary>
    private bool _closed;

    public required HouseCreative Creative { get; init; }

    public required double CloseDelaySeconds { get; init; }

    /// <summary>Seconds to the reward; 0 for an interstitial.</summary>
    public double RewardSeconds { get; init; }

    public Action? Shown { get; init; }

    /// <summary>
    /// Called from OnUpdate once RewardSeconds have played; closing does not grant it, so an ad
    /// closed earlier ends without a reward.
    /// </summary>
    public Action? Rewarded { get; init; }

    public required Action Closed { get; init; }

    public bool CanClose => _elapsed >= CloseDelaySeconds;

    public static FullscreenAdView Show(MedixOverlay overlay, FullscreenAdView view)
    {
        var root = new SceneObject(view.RewardSeconds > 0 ? "RewardedVideo" : "Interstitial", overlay.Object);
        root.Layout.Stretch();
        root.AddComponent(view);
        view.Build(root);
        return view;
    }

    public void OnBack()
    {
        if (CanClose)
        {
            Close();
        }
    }

    /// <summary>Closes the ad as its close button does, once the countdown allows it.</summary>
    public void Close()
    {
        if (_closed || !CanClose)
        {
            return;
        }

        // Set before the callback, so a Close or Abort made from inside Closed returns at once.
        _closed = true;
        Object.Destroy();
        Closed();
    }

    /// <summary>Takes the ad down without a close, as a video that stops playing goes.</summary>
    public void Abort()
    {
        // The countdown is not checked here: an abort works at any moment, and whoever calls it
        // gets no Closed callback.
        if (_closed)
        {
            return;
        }

        _closed = true;
        Object.Destroy();
    }

    protected override void OnBegin() => Shown?.Invoke();

    protected override void OnUpdate(float deltaTime)
    {
        // The clock adds unscaled time instead of deltaTime, so a slowed or paused game time scale
        // does not hold up the countdown.
        _elapsed += Time.UnscaledDeltaTime;
        _group.Alpha = Math.Min(1f, (float)(_elapsed / FadeSeconds));
        var wait = CloseDelaySeconds - _elapsed;
        _close.Interactable = wait <= 0;
        // Rounding up keeps a digit on show until the button really unlocks: with a delay of 5 s,
        // 4.2 s elapsed leaves 0.8 and shows 1, and the cross appears at 5.
        _closeSymbol.Text = wait > 0 ? Math.Ceiling(wait).ToString("0") : "✕";
        // An interstitial stops here, which also keeps a zero RewardSeconds out of the division
        // below.
        if (RewardSeconds <= 0)
        {
            return;
        }

        var played = Math.Min(1, _elapsed / RewardSeconds);
        // The bar's right anchor is the played share of the track: 12 s of a 30 s reward gives
        // 0.4, with 18 s left on the label. The share is capped at 1, so the bar stays within its
        // track.
        _progress!.Layout.AnchorMax = new Vector2((float)played, 1);
        if (!_rewarded && played >= 1)
        {
            // Marked before the call, so later frames, where played stays at 1, do not grant the
            // reward again.
            _rewarded = true;
            Rewarded?.Invoke();
        }

        _rewardLabel!.Text = _rewarded ? "Reward earned!" : $"Reward in {Math.Ceiling(RewardSeconds - _elapsed):0} s";
    }

    private void Build(SceneObject root)
    {
        // Starts fully transparent; OnUpdate raises the alpha to 1 over FadeSeconds, for example
        // 0.4 after 0.1 s.
        _group = root.AddComponent(new CanvasGroup { Alpha = 0 });
        // Creation order is stacking order: the opaque backdrop has to come first, and the close
        // button and reward parts after the artwork.
        var backdrop = new SceneObject("Backdrop", root);
        backdrop.Layout.Stretch();
        backdrop.AddComponent(new Image { Color = SKColors.Black });
        var poster = new SceneObject("Poster", root);
        poster.Layout.Stretch();
        poster.AddComponent(new PromoBackdrop { Creative = Creative });

        var product = new SceneObject("Product", root);
        product.Layout.Span(new Vector2(0.03f, 0.1f), new Vector2(0.5f, 0.96f));
        product.AddComponent(new PromoIllustration { Creative = Creative });

        BuildCopy(root);
        BuildClose(root);
        if (RewardSeconds > 0)
        {
            BuildReward(root);
        }
    }

    private void BuildCopy(SceneObject root)
    {
        var copy = new SceneObject("Copy", root);
        copy.Layout.Span(new Vector2(0.52f, 0.22f), new Vector2(0.95f, 0.84f));

        var badge = new SceneObject("Badge", copy);
        badge.Layout.Place(new Vector2(0, 0), new Vector2(96, 50));
        badge.AddComponent(new Image { Color = AdStyle.Frost, CornerRadius = 14, OutlineColor = AdStyle.BadgeRim });
        var badgeText = AdStyle.Text(badge, "Text", "Ad", 28, AdStyle.Ink, TextAlignment.Center, bold: true);
        badgeText.ShadowColor = null;
        var sponsor = new SceneObject("Sponsor", copy);
        sponsor.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(120, 0), new Vector2(0, 50));
        AdStyle.Text(sponsor, "Text", "Sponsored · House pick", 28, AdStyle.SoftInk);

        var headline = new SceneObject("Headline", copy);
        // The headline is aligned to the bottom of the upper half and the tagline to the top of
        // the space beneath, so they meet at the middle whatever the headline's length. The 80
        // offset clears the 50-high badge row.
        headline.Layout.Span(new Vector2(0, 0), new Vector2(1, 0.5f), new Vector2(0, 80), Vector2.Zero);
        AdStyle.Text(headline, "Text", Creative.Headline, 104, AdStyle.Ink, TextAlignment.BottomLeft, bold: true);

        var tagline = new SceneObject("Tagline", copy);
        tagline.Layout.Span(new Vector2(0, 0.5f), new Vector2(1, 0.75f), new Vector2(0, 16), Vector2.Zero);
        AdStyle.Text(tagline, "Text", Creative.Tagline, 44, AdStyle.SoftInk, TextAlignment.TopLeft);

        var (cta, ctaCaption) = AdStyle.Pill(copy, "CallToAction", Creative.CallToAction + "  →", Creative.Accent, AdStyle.Shade(Creative.Bottom, 0.9f).WithAlpha(255), new Vector2(520, 112));
        cta.Object.Layout.Place(new Vector2(0, 1), new Vector2(520, 112), Vector2.Zero, new Vector2(0, 1));
        // A tap only retitles and disables the button; the ad stays up and its countdowns go on.
        cta.Clicked += () =>
        {
            ctaCaption.Text = "Saved to your list";
            cta.Interactable = false;
        };
    }

    private void BuildClose(SceneObject root)
    {
        var holder = new SceneObject("Close", root);
        holder.Layout.Place(new Vector2(1, 0), new Vector2(104, 104), new Vector2(-44, 44), new Vector2(1, 0));
        holder.AddComponent(new Image { Color = AdStyle.Glass, CornerRadius = 52, OutlineColor = AdStyle.CloseRim, OutlineWidth = 3 });
        _closeSymbol = AdStyle.Text(holder, "Symbol", "✕", 48, AdStyle.Ink, TextAlignment.Center, bold: true);
        // Locked until the first OnUpdate that finds the delay over, even when the delay is 0.
        // That update also replaces the initial cross with the countdown.
        _close = holder.AddComponent(new Button { Interactable = false });
        _close.Clicked += Close;
    }

    private void BuildReward(SceneObject root)
    {
        var pill = new SceneObject("Reward", root);
        pill.Layout.Place(new Vector2(0, 0), new Vector2(440, 84), new Vector2(44, 54), new Vector2(0, 0));
        pill.AddComponent(new Image { Color = AdStyle.Glass, CornerRadius = 42, OutlineColor = Creative.Accent.WithAlpha(160), OutlineWidth = 3 });
        _rewardLabel = AdStyle.Text(pill, "Text", string.Empty, 34, AdStyle.Ink, TextAlignment.Center, bold: true);

        var track = new SceneObject("Progress", root);
        track.Layout.Span(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -12), Vector2.Zero);
        track.AddComponent(new Image { Color = AdStyle.Frost });
        _progress = new SceneObject("Played", track);
        // The fill starts with no width, both horizontal anchors at 0; OnUpdate moves only the
        // right one.
        _progress.Layout.Span(Vector2.Zero, new Vector2(0, 1));
        _progress.AddComponent(new Image { Color = Creative.Accent });
    }
}
