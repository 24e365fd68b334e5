using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>A one-line input for an e-mail address or a masked password; its described text is the placeholder.</summary>
public sealed class TextFieldView : View
{
    private string? _baseText;
    private string? _capitalization;

    /// <summary>The kinds of field.</summary>
    public enum Style
    {
        PlainText = 0,
        Password = 1,
    }

    public ActionsManager? actionsManager { get; set; }

    public Style fieldStyle { get; private set; }

    public TextField Field => GetComponent<TextField>()!;

    /// <summary>What the user typed.</summary>
    public string InputText => Field.Text;

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        var field = Field;
        _baseText = description.Text("text");
        _capitalization = description.Text("capitalization");
        fieldStyle = description.Text("textfield_style") == "password" ? Style.Password : Style.PlainText;
        field.ContentType = fieldStyle == Style.Password ? TextContentType.Password : TextContentType.EmailAddress;
        UpdateText();

        var size = (float)Math.Truncate(description.Number("fontSize") ?? 0);
        var alignment = AlignmentOf(description);
        var font = FontChoice.Read(description, elements);
        var bold = font.Bold || (font.Typeface?.FontWeight ?? 400) >= (int)SKFontStyleWeight.SemiBold;
        foreach (var label in new[] { field.TextLabel, field.PlaceholderLabel })
        {
            label.FontSize = Math.Clamp(size, 1, 2000);
            label.Alignment = alignment;
            label.Bold = bold;
            label.AutoSize = false;
            label.Wrap = false;
        }

        if (description.Has("fontColor"))
        {
            var color = HtmlColor.TryParse(description.Text("fontColor"), out var parsed) ? parsed : HtmlColor.OpaqueBlack;
            field.TextLabel.Color = color;
            field.PlaceholderLabel.Color = color.WithAlpha((byte)(color.Alpha / 2));
            field.CaretColor = color;
        }

        ApplyDescribedImage(description, assets);

        return true;
    }

    /// <summary>The base text in its letter case, as the placeholder.</summary>
    public void UpdateText() => Field.Placeholder = Capitalization.Apply(_baseText, _capitalization) ?? string.Empty;
}
