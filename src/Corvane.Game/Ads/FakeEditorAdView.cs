/*
 * Builds the placeholder ad's object tree in code and turns its close button into an event. Build
 * puts the view on the root object, wires the button to OnClickClose and leaves the root inactive;
 * SetVisibility then switches the root, and the card with it. ExternalAdsWrapperSuccess drives it
 * through IFakeEditorAdView.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;

namespace Ads;

/// <summary>The editor's fake ad: a full-screen card that says what would be shown, with a close button.</summary>
public sealed class FakeEditorAdView : SceneComponent, IFakeEditorAdView
{
    public event Action<IFakeEditorAdView>? OnClose;

    /// <summary>The view under <paramref name="parent"/>, above every screen; it starts hidden.</summary>
    public static FakeEditorAdView Build(SceneObject parent)
    {
        var root = new SceneObject("FakeEditorAdView", parent);
        root.Layout.Stretch();
        // The order is read from MedixOverlay, so a change there moves this view too.
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = Corvane.Platform.Ads.MedixOverlay.SortingOrder });
        root.AddComponent(new Image { Color = Palette.Night });
        var view = root.AddComponent(new FakeEditorAdView());

        var card = new SceneObject("Card", root);
        card.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1100, 560));
        Widgets.Panel(card);
        Widgets.Text(card, "Title", "Ad placeholder", TypeScale.Title, bold: true).Object.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(Spacing.Margin, Spacing.Margin), new Vector2(-Spacing.Margin, 150));
        Widgets.Text(card, "Message", "In the editor no ad service runs: a real ad would cover the game here.", TypeScale.Body, Palette.Muted)
            .Object.Layout.Span(Vector2.Zero, Vector2.One, new Vector2(Spacing.Wide, 170), new Vector2(-Spacing.Wide, -180));
        var close = Widgets.TextButton(card, "Close", "Close ad", primary: true).Button;
        close.Object.Layout.Place(new Vector2(0.5f, 1), new Vector2(420, Spacing.ButtonHeight), new Vector2(0, -Spacing.Margin), new Vector2(0.5f, 1));
        // Needs the view added above, since the handler is bound to that instance.
        close.Clicked += view.OnClickClose;
        root.SetActive(false);
        return view;
    }

    public void SetVisibility(bool visible) => Object.SetActive(visible);

    public void OnClickClose()
    {
        // Hidden before the event is raised, so a subscriber that shows the view again from its
        // handler is not undone.
        SetVisibility(false);
        OnClose?.Invoke(this);
    }
}
