/*
 * Builds the rating card and connects its two buttons to CustomRatingPopup, which decides what an
 * answer does. The button captions are created empty and given to the popup together with the
 * title, because the texts are its to fill in.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using Rating;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>The rating prompt: a card over a dimmed screen, a star row, the question and its two answers. Starts hidden.</summary>
public static class RatingPopupScreen
{
    public static CustomRatingPopup Build(SceneObject parent)
    {
        var root = new SceneObject("CustomRatingPopup", parent);
        root.Layout.Stretch();
        // Hidden before anything is attached, so the popup is complete when first activated.
        root.SetActive(false);
        root.AddComponent(new Canvas { SortingOrder = 40, OverrideSorting = true });
        var scrim = new SceneObject("Scrim", root);
        scrim.Layout.Stretch();
        scrim.AddComponent(new Image { Color = Palette.Scrim });

        var card = new SceneObject("Card", root);
        card.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(980, 640));
        card.AddComponent(new Image { Color = Palette.Panel, GradientColor = Palette.PanelDark, CornerRadius = 48, OutlineColor = Palette.Amber.WithAlpha(110) });
        for (var i = 0; i < 5; i++)
        {
            var star = new SceneObject($"Star{i + 1}", card);
            // Centres the row on the card: the stars sit at -224, -112, 0, 112 and 224, and a step
            // of 112 leaves 16 between stars 96 wide.
            star.Layout.Place(new Vector2(0.5f, 0), new Vector2(96, 96), new Vector2((i - 2) * 112f, 56), new Vector2(0.5f, 0));
            Widgets.Star(star).FillAmount = 1;
        }

        var title = new SceneObject("Title", card);
        // Starts 190 below the card's top, clear of the stars, which end at 56 + 96 = 152.
        title.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(Spacing.Margin, 190), new Vector2(-Spacing.Margin, 330));
        var titleText = title.AddComponent(new Label { FontSize = TypeScale.Title, Bold = true, Color = Palette.Cream, AutoSize = true, MinFontSize = TypeScale.Body, ShadowColor = Palette.TextShadow });

        var (rate, rateCaption) = Widgets.TextButton(card, "Rate", string.Empty, primary: true);
        rate.Object.Layout.Place(new Vector2(0.5f, 1), new Vector2(560, Spacing.ButtonHeight), new Vector2(0, -160), new Vector2(0.5f, 1));
        var (dismiss, dismissCaption) = Widgets.TextButton(card, "Dismiss", string.Empty);
        // Measured up from the card's bottom: this button covers 48 to 136, which leaves 24 below
        // the rate button at 160.
        dismiss.Object.Layout.Place(new Vector2(0.5f, 1), new Vector2(560, 88), new Vector2(0, -48), new Vector2(0.5f, 1));

        var popup = root.AddComponent(new CustomRatingPopup
        {
            _title = titleText,
            _rateButton = rateCaption,
            _dismissButton = dismissCaption,
        });
        // Attached only now because the handlers belong to the popup, which itself needed the
        // captions first.
        rate.Clicked += popup.OnUserAcceptToReview;
        dismiss.Clicked += popup.OnUserDenyToReview;
        return popup;
    }
}
