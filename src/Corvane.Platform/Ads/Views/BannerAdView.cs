/*
 * Builds one banner as a small tree of scene objects under the ad overlay. Create attaches the
 * view to a new root and calls Build, which places the root on screen and then adds poster,
 * product, copy, button and badge. Build picks between a stacked and a side-by-side layout from
 * the banner's proportions, and sizes inside are mostly fractions of its height. The root comes
 * back inactive, and MedixBanners activates it before reading HeightInPixels.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>
/// A house banner at its place on screen: the product, its name and a call to action on a small poster.
/// Only the banner's own rectangle takes touches; the rest of the screen stays the game's.
/// </summary>
internal sealed class BannerAdView : SceneComponent
{
    public required HouseCreative Creative { get; init; }

    /// <summary>Size in canvas units.</summary>
    public required Vector2 Size { get; init; }

    public required MedixBannerPosition Position { get; init; }

    /// <summary>The banner's height in screen pixels.</summary>
    public float HeightInPixels => Object.Layout.Rect.Height * Object.Layout.WorldMatrix.ScaleY;

    public static BannerAdView Create(MedixOverlay overlay, string adUnitId, BannerAdView view)
    {
        var root = new SceneObject("Banner " + adUnitId, overlay.Object);
        // Kept inactive while its parts are added, so no half-built banner appears; the caller
        // must activate it.
        root.SetActive(false);
        root.AddComponent(view);
        view.Build(root);
        return view;
    }

    /// <summary>Canvas units of a size: two per density-independent pixel, which reads well on the 1080-unit canvas.</summary>
    public static Vector2 Measure(MedixMaxAdSize size) => size switch
    {
        MedixMaxAdSize.LargeBanner320x100 => new Vector2(640, 200),
        MedixMaxAdSize.Rectangle300x250 => new Vector2(600, 500),
        MedixMaxAdSize.Leaderboard728x90 => new Vector2(1456, 180),
        _ => new Vector2(640, 100),
    };

    private void Build(SceneObject root)
    {
        // Anchors run from 0 at the left and top to 1 at the right and bottom, and offsets point
        // inward by 24 units: BottomRight is anchor (1, 1) with offset (-24, -24). BottomCenter
        // has no case of its own and takes the default.
        var (anchor, offset) = Position switch
        {
            MedixBannerPosition.TopLeft => (new Vector2(0, 0), new Vector2(24, 24)),
            MedixBannerPosition.TopCenter => (new Vector2(0.5f, 0), new Vector2(0, 24)),
            MedixBannerPosition.TopRight => (new Vector2(1, 0), new Vector2(-24, 24)),
            MedixBannerPosition.Centered => (new Vector2(0.5f, 0.5f), Vector2.Zero),
            MedixBannerPosition.BottomLeft => (new Vector2(0, 1), new Vector2(24, -24)),
            MedixBannerPosition.BottomRight => (new Vector2(1, 1), new Vector2(-24, -24)),
            _ => (new Vector2(0.5f, 1), new Vector2(0, -24)),
        };
        root.Layout.Place(anchor, Size, offset, anchor);
        root.AddComponent(new RectMask { CornerRadius = 18 });
        var poster = new SceneObject("Poster", root);
        poster.Layout.Stretch();
        poster.AddComponent(new PromoBackdrop { Creative = Creative, GlowCentre = new SKPoint(0.12f, 0.5f) });

        // Of the sizes Measure returns, only the 600 by 500 rectangle is tall, since 500 exceeds
        // 300; the 640 by 200 banner stays wide, since 200 does not exceed 320.
        var tall = Size.Y > Size.X * 0.5f;
        var product = new SceneObject("Product", root);
        var copy = new SceneObject("Copy", root);
        if (tall)
        {
            // Stacked: in the 600 by 500 rectangle the product takes y 20 to 310 and the copy y
            // 310 to 485.
            product.Layout.Span(new Vector2(0.1f, 0.04f), new Vector2(0.9f, 0.62f));
            copy.Layout.Span(new Vector2(0.08f, 0.62f), new Vector2(0.92f, 0.97f));
        }
        else
        {
            // Side by side, measured in banner heights: at 640 by 100 the product takes x 0 to 130
            // and the copy x 140 to 380, from y 10 to 90.
            product.Layout.Span(new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(Size.Y * 1.3f, 0));
            copy.Layout.Span(new Vector2(0, 0), new Vector2(1, 1), new Vector2(Size.Y * 1.4f, Size.Y * 0.1f), new Vector2(-Size.Y * 2.6f, -Size.Y * 0.1f));
        }

        product.AddComponent(new PromoIllustration { Creative = Creative, Float = 0.02f });
        // Share of the copy area's height given to the headline. In a wide banner the two lines
        // split it evenly, the headline aligned to the bottom and the tagline to the top, so they
        // meet at the middle.
        var lines = tall ? 0.34f : 0.5f;
        var headline = new SceneObject("Headline", copy);
        headline.Layout.Span(Vector2.Zero, new Vector2(1, lines));
        AdStyle.Text(headline, "Text", Creative.Headline, Size.Y * (tall ? 0.09f : 0.36f), AdStyle.Ink, tall ? TextAlignment.Center : TextAlignment.BottomLeft, bold: true);
        var tagline = new SceneObject("Tagline", copy);
        tagline.Layout.Span(new Vector2(0, lines), new Vector2(1, tall ? 0.62f : 1));
        AdStyle.Text(tagline, "Text", Creative.Tagline, Size.Y * (tall ? 0.055f : 0.24f), AdStyle.SoftInk, tall ? TextAlignment.Center : TextAlignment.TopLeft);

        // Gives 360 by 100 for the 600 by 500 rectangle, and 220 by 56 for the 640 by 100 banner.
        var ctaSize = tall ? new Vector2(Size.X * 0.6f, Size.Y * 0.2f) : new Vector2(Size.Y * 2.2f, Size.Y * 0.56f);
        // A wide banner shows the fixed word "Open" in place of the creative's own call to action.
        // Shade keeps the alpha of its input, so the caption's ink is made opaque afterwards.
        var cta = AdStyle.Pill(root, "CallToAction", tall ? Creative.CallToAction : "Open", Creative.Accent, AdStyle.Shade(Creative.Bottom, 0.9f).WithAlpha(255), ctaSize).Button;
        // Bottom centre when tall, raised by 5% of the height; otherwise at the middle of the
        // right edge, a quarter of the height inward. Both come to 25 units in the two sizes
        // above.
        cta.Object.Layout.Place(tall ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f), ctaSize, tall ? new Vector2(0, -Size.Y * 0.05f) : new Vector2(-Size.Y * 0.25f, 0), tall ? new Vector2(0.5f, 1) : new Vector2(1, 0.5f));

        var badge = new SceneObject("Badge", root);
        // Fixed in canvas units, 8 in from the top left corner, so the badge does not scale with
        // the banner.
        badge.Layout.Place(new Vector2(0, 0), new Vector2(56, 32), new Vector2(8, 8), new Vector2(0, 0));
        badge.AddComponent(new Image { Color = AdStyle.Glass, CornerRadius = 10 });
        var badgeText = AdStyle.Text(badge, "Text", "Ad", 20, AdStyle.Ink, TextAlignment.Center, bold: true);
        badgeText.ShadowColor = null;
    }
}
