/*
 * Builds the consent dialog's object tree in code and hands back its BroltConsentDialog component,
 * still hidden. Build lays a full-size scrim under the given parent, centres a card on it with
 * title, linked text and two buttons, then switches the root off. AddChoice makes each button and
 * wires its click to a method of the dialog, so the dialog component has to exist before the
 * buttons do.
 */
using System.Numerics;
using BroltKits.BaseAds;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;

namespace Ads;

/// <summary>The app's consent dialog: what personalised ads mean, the four pages behind it, and accept and decline alike in size.</summary>
public static class ConsentDialogBuilder
{
    /// <summary>Above every screen, below the system's alerts and the ads themselves.</summary>
    public const int SortingOrder = 20000;

    /// <summary>
    /// The link, underline and colour tags are markup, read as such because Build turns RichText on
    /// for this label.
    /// </summary>
    private const string Description =
        "Corvane is free thanks to ads. With your permission, our ad partner <link=consent_medix_url_link><u><color=#F0963C>Medix</color></u></link> "
        + "and <link=consent_medix_partner_link><u><color=#F0963C>its partners</color></u></link> use your device's advertising identifier to show ads "
        + "that suit you and to measure them. Read how your data is handled in the <link=consent_medix_privacy_link><u><color=#F0963C>privacy policy</color></u></link> "
        + "and on our <link=consent_admob_url_link><u><color=#F0963C>ad network's page</color></u></link>. Declining still shows ads, only less personal ones.";

    /// <summary>The dialog under <paramref name="parent"/>, inactive until shown.</summary>
    public static BroltConsentDialog Build(SceneObject parent)
    {
        var root = new SceneObject("BroltConsentDialog", parent);
        root.Layout.Stretch();
        root.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        root.AddComponent(new Image { Color = Palette.Scrim });

        var card = new SceneObject("Card", root);
        card.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1240, 760));
        Widgets.Panel(card);

        var title = Widgets.Text(card, "Title", "Ads that suit you?", TypeScale.Title, alignment: TextAlignment.Left, bold: true);
        title.Object.Layout.Span(Vector2.Zero, new Vector2(1, 0), new Vector2(Spacing.Wide, Spacing.Margin + 16), new Vector2(-Spacing.Wide, 150));

        var description = Widgets.Text(card, "Description", Description, TypeScale.Body, Palette.Muted, TextAlignment.TopLeft);
        description.RichText = true;
        description.LineSpacing = 1.4f;
        // Offsets from the card's two opposite edges: on the 760-high card the text runs from 180
        // to 560, leaving 30 below the title's end at 150 and 200 for the buttons.
        description.Object.Layout.Span(Vector2.Zero, Vector2.One, new Vector2(Spacing.Wide, 180), new Vector2(-Spacing.Wide, -200));

        // The initializer sets the label before AddComponent receives the dialog, so the component
        // is never attached without it.
        var dialog = root.AddComponent(new BroltConsentDialog { _descriptionText = description });
        AddChoice(card, "Decline", "No, thanks", 0, dialog.OnDeclineClicked);
        AddChoice(card, "Accept", "Yes, that's fine", 1, dialog.OnValidateClicked);
        // Deactivating the root hides scrim, card and buttons together.
        root.SetActive(false);
        return dialog;
    }

    // Both answers look the same: neither is the easier one to tap.
    private static void AddChoice(SceneObject card, string name, string caption, int column, Action choose)
    {
        var button = Widgets.TextButton(card, name, caption).Button;
        // The column serves as both horizontal anchor and pivot: 0 pins the button's left edge to
        // the card's left, 1 its right edge to the right, with the inset's sign flipped to point
        // inward.
        button.Object.Layout.Place(new Vector2(column, 1), new Vector2(500, Spacing.ButtonHeight), new Vector2(column == 0 ? Spacing.Wide : -Spacing.Wide, -Spacing.Margin - 8), new Vector2(column, 1));
        button.Clicked += choose;
    }
}
