/*
 * Builds a modal dialog under the ad overlay and passes the user's answer on. Show attaches the
 * view to a new child of the overlay, then builds the card; MedixOverlay finds the view there
 * through IModalAdView and uses up the back key, although OnBack does nothing. Either button made
 * by AddChoice takes the dialog down and then calls its MedixConsent method.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;

namespace Corvane.Platform.Ads;

/// <summary>The service's own consent dialog: what personalised ads mean, with accept and decline side by side, alike in size and weight.</summary>
internal sealed class ConsentDialogView : SceneComponent, IModalAdView
{
    private MedixConsent _consent = null!;

    public static void Show(MedixOverlay overlay, MedixConsent consent)
    {
        var root = new SceneObject("ConsentDialog", overlay.Object);
        root.Layout.Stretch();
        // _consent is set before Build runs, because Build binds its methods to the buttons.
        var view = root.AddComponent(new ConsentDialogView { _consent = consent });
        view.Build(root);
    }

    // The user must answer: the back key leaves the dialog where it is.
    public void OnBack()
    {
    }

    private void Build(SceneObject root)
    {
        root.AddComponent(new Image { Color = AdStyle.Veil });
        var card = new SceneObject("Card", root);
        card.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1120, 660));
        card.AddComponent(new Image
        {
            Color = AdStyle.Card,
            GradientColor = AdStyle.CardDark,
            CornerRadius = 36,
            OutlineColor = AdStyle.Frost,
        });

        var title = new SceneObject("Title", card);
        title.Layout.Span(new Vector2(0, 0), new Vector2(1, 0), new Vector2(72, 56), new Vector2(-72, 140));
        AdStyle.Text(title, "Text", "Your privacy, your choice", 56, AdStyle.Ink, TextAlignment.Left, bold: true);

        var body = new SceneObject("Body", card);
        body.Layout.Span(new Vector2(0, 0), new Vector2(1, 1), new Vector2(72, 160), new Vector2(-72, -190));
        var text = AdStyle.Text(body, "Text",
            "Ads keep this game free. With your consent, the ads you see are chosen from what you like, and their reach is measured. "
            + "Without it, you still see ads, only less personal ones. You can change your answer later.",
            34, AdStyle.SoftInk, TextAlignment.TopLeft);
        text.LineSpacing = 1.35f;

        AddChoice(card, "Decline", 0, _consent.RevokeConsent);
        AddChoice(card, "Accept", 1, _consent.GrantConsent);
    }

    private void AddChoice(SceneObject card, string caption, int column, Action choose)
    {
        var button = AdStyle.Pill(card, caption, caption, AdStyle.Choice, AdStyle.Ink, new Vector2(470, 112)).Button;
        // The column serves as both anchor and pivot, so 0 hangs the button from the card's bottom
        // left and 1 from its bottom right. On the 1120-wide card Decline covers 72 to 542 and
        // Accept 578 to 1048, 36 apart.
        button.Object.Layout.Place(new Vector2(column, 1), new Vector2(470, 112), new Vector2(column == 0 ? 72 : -72, -64), new Vector2(column, 1));
        button.Clicked += () =>
        {
            // Destroy comes first, so the dialog is already on its way out when the consent call
            // runs.
            Object.Destroy();
            choose();
        };
    }
}
