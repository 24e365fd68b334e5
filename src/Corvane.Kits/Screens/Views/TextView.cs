/*
 * Shows described text either as a plain label or as one clickable link. Setup styles the text and
 * records whether an underline is wanted, while activation starts a routine that waits for the
 * manager and then hands the underline work to it. That second routine polls the flag left by
 * Setup, so activation and Setup may come in either order. Clicks reach the browser only for the
 * link kind.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>A "label" (text drawn over what lies beneath) or a "tos" (one link that opens in the browser).</summary>
public sealed class TextView : View, IPointerClickHandler
{
    public const string TosLinkText = "Privacy Policy & Terms of Use";

    private string? _baseText;
    private string? _capitalization;
    /// <summary>
    /// Null until a description states "isUnderlined"; UnderlineRoutine keeps waiting while it is
    /// null, so null and false are not the same.
    /// </summary>
    private bool? _shouldUnderline;
    private bool _underlined;
    private bool _isTos;

    public ActionsManager? actionsManager { get; set; }

    /// <summary>The text the view shows, set by the template that builds it.</summary>
    public DynamicText textComponent { get; set; } = null!;

    /// <summary>The line drawn under a link, hidden until the text is laid out.</summary>
    public SceneObject? UnderlineObject { get; set; }

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        // Must come first: the base creates the material that ApplyDescribedImage changes below.
        base.Setup(description, elements, assets, slideIndex);
        var text = textComponent;
        _baseText = description.Text("text");
        _capitalization = description.Text("capitalization");
        UpdateText();
        // Scales by 1.5 and rounds up, so a described 15 gives 22.5 and then 23; a missing size
        // gives 0.
        text.FontSize = MathF.Ceiling((float)(description.Number("fontSize") ?? 0) * 1.5f);
        text.Alignment = AlignmentOf(description);
        var font = FontChoice.Read(description, elements);
        // Without a typeface, and with any other "fontType", the component keeps its typeface,
        // bold and italic as they were.
        if (font.Typeface is not null || description.Text("fontType") is "system" or "other")
        {
            text.Typeface = font.Typeface ?? text.Typeface;
            text.Bold = font.Bold;
            text.Italic = font.Italic;
        }

        if (description.Has("fontColor"))
        {
            // A colour that is present but unreadable becomes black, whereas an absent one leaves
            // the component's colour alone.
            text.Color = HtmlColor.TryParse(description.Text("fontColor"), out var color) ? color : HtmlColor.OpaqueBlack;
        }

        ApplyDescribedImage(description, assets);

        if (description.Has("isUnderlined"))
        {
            _shouldUnderline = description.Flag("isUnderlined");
        }

        if (description.Type == ViewKinds.Tos)
        {
            _isTos = true;
            text.Alignment = TextAlignment.TopLeft;
            if (description.Has("urlColor") && HtmlColor.TryParse(description.Text("urlColor"), out var link))
            {
                text.LinkColor = link;
            }

            // Replaces the text set by UpdateText above, so calling UpdateText later would drop
            // the link.
            text.Text = "<a href=" + description.TextForm("url") + ">" + TosLinkText + "</a>";
        }

        Image.RaycastTarget = _isTos;
        return true;
    }

    /// <summary>The base text in its letter case.</summary>
    public void UpdateText() => textComponent.Text = Capitalization.Apply(_baseText, _capitalization) ?? string.Empty;

    void IPointerClickHandler.OnPointerClick(PointerEventData data)
    {
        if (_isTos && textComponent.Object.Layout.ScreenToLocal(data.Position) is { } local && textComponent.LinkAt(local) is { } url)
        {
            WebLink.Open(url);
        }
    }

    protected override void OnActivate()
    {
        // Each activation before the underline is drawn starts another wait.
        if (!_underlined)
        {
            StartRoutine(WaitForManagerThenUnderline());
        }
    }

    private IEnumerator WaitForManagerThenUnderline()
    {
        while (manager is null)
        {
            yield return null;
        }

        manager.StartRoutine(UnderlineRoutine());
    }

    private IEnumerator UnderlineRoutine()
    {
        while (_shouldUnderline is null)
        {
            yield return null;
        }

        // Checked again after the wait, since an earlier routine may have drawn the line
        // meanwhile.
        if (_shouldUnderline != true || _underlined || UnderlineObject is not { } underline)
        {
            yield break;
        }

        var text = textComponent;
        var rect = text.Object.Layout.Rect;
        var (left, width, baseline) = text.FirstLine(rect);
        if (text.LineCount > 1)
        {
            Log.Error("Underline for multi-line text is not supported yet");
            // Leaves _underlined false, so the next activation tries again.
            yield break;
        }

        // The line reaches 2 units past the text on both sides: a left of 10 in a rect starting at
        // 0, with width 100, spans 8 to 112. At font size 20 it is offset 2.4 from the baseline
        // and 2 thick.
        var local = new Vector2(left - rect.Left - 2, baseline - rect.Top + (text.FontSize * 0.12f));
        underline.Layout.Place(Vector2.Zero, new Vector2(width + 4, text.FontSize * 0.1f), local, Vector2.Zero);
        if (underline.GetComponent<Image>() is { } line)
        {
            line.Color = text.Color;
        }

        underline.SetActive(true);
        _underlined = true;
    }
}
