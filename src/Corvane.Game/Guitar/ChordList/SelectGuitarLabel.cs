/*
 * Translates the key once, when the component begins, and writes both lines into the label as rich
 * text with a size tag around each, so key or sizes set later have no effect.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using i18n;

namespace Brolt.Guitar.ChordList;

/// <summary>A two-line label: a translated text whose two lines get their own sizes.</summary>
public sealed class SelectGuitarLabel : SceneComponent
{
    public const string Separator = "\n";
    public const string TranslationFormat = "<size={0}>{1}</size>\n<size={2}>{3}</size>";

    private static readonly System.Text.CompositeFormat Format = System.Text.CompositeFormat.Parse(TranslationFormat);

    public Label? _label { get; set; }

    public string _translationKey { get; set; } = string.Empty;

    public int _fontSizeTop { get; set; }

    public int _fontSizeBottom { get; set; }

    protected override void OnBegin()
    {
        var parts = _translationKey.Translate().Split(Separator);
        // Exactly one line break is needed: "A\nB" gives two parts, while none or two leave the
        // label's text as it was.
        if (parts.Length != 2 || _label is null)
        {
            Log.Warning("WRONG VALUE for Select Guitar Label translation");
            return;
        }

        _label.RichText = true;
        _label.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, _fontSizeTop, parts[0], _fontSizeBottom, parts[1]);
    }
}
