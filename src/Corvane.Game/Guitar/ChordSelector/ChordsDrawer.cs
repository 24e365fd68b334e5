/*
 * Turns a chord's MIDI numbers and finger numbers into a fretboard diagram. DrawChord finds the
 * range of fingered frets, derives the fret of the top row, labels the rows, and then places each
 * string's indicator at the height of the matching label. Numbers, fingers and indicators run in
 * parallel, one entry per string, and a MIDI number of 0 marks a silent string. OnCreate has to
 * read the height of the crosses before the first drawing, because drawing moves the indicator it
 * is read from.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.ChordSelector;

/// <summary>
/// The diagram of the selected chord: its name, the fret numbers down the side, a finger on each
/// fretted string and a cross on each muted one; the nut is drawn when the diagram starts at fret 1.
/// </summary>
public sealed class ChordsDrawer : SceneComponent, IChordsDrawer
{
    private const int NoFret = 24;

    /// <summary>
    /// The MIDI number of each open string; a chord's number minus this entry is the fret, so 48 on
    /// the second string is 48 - 45 = 3.
    /// </summary>
    public static readonly int[] midiEmptyRef = [40, 45, 50, 55, 59, 64];

    private float yCrossPos;

    public Label? chordTitleText { get; set; }

    /// <summary>Fret number labels, top to bottom; their anchor heights are the fingers' rows.</summary>
    public Label[] fretNumberTexts { get; set; } = [];

    public Image? backgroundImage { get; set; }

    public Sprite? topGuitarSprite { get; set; }

    public Sprite? guitarSprite { get; set; }

    /// <summary>One per string, low E first.</summary>
    public StringFingerIndicator[] fingersIndicators { get; set; } = [];

    /// <summary>The fret the diagram starts at, after the last drawing.</summary>
    public int FirstFret { get; private set; } = 1;

    protected override void OnCreate() => yCrossPos = fingersIndicators.Length > 0 ? fingersIndicators[0].rectTransform.AnchorMin.Y : 0;

    public void DrawChord(IChordContainer chord)
    {
        var named = chord.GetChord();
        var numbers = chord.GetMidiChord().GetMidiNumbers();
        var fingers = named.GetFingers();
        if (chordTitleText is not null)
        {
            chordTitleText.Text = named.GetName();
        }

        var lowest = NoFret;
        var highest = 0;
        for (var i = 0; i < 6; i++)
        {
            if (numbers[i] > 0 && fingers[i] > 0)
            {
                var fret = numbers[i] - midiEmptyRef[i];
                lowest = Math.Min(lowest, fret);
                highest = Math.Max(highest, fret);
            }
        }

        // Frets spanning at most four rows start at fret 1 if the lowest is below 3; otherwise the
        // lowest fingered fret is on top. C uses frets 1 to 3 and starts at 1, while frets 2 to 6
        // differ by 4 and start at 2.
        var first = highest - lowest < 4 && lowest < 3 ? 1 : lowest;
        FirstFret = first;
        for (var k = 0; k < fretNumberTexts.Length; k++)
        {
            fretNumberTexts[k].Text = (first + k).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (backgroundImage is not null)
        {
            backgroundImage.Sprite = first == 1 ? topGuitarSprite : guitarSprite;
        }

        for (var i = 0; i < fingersIndicators.Length && i < 6; i++)
        {
            var indicator = fingersIndicators[i];
            // The previous chord may have hidden this indicator for an open string.
            indicator.Object.SetActive(true);
            if (fingers[i] > 0)
            {
                if (indicator.numberText is not null)
                {
                    indicator.numberText.Object.SetActive(true);
                    indicator.numberText.Text = fingers[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
                }

                indicator.crossImage?.SetActive(false);
                // Row 0 is the first fret shown: fret 3 in a diagram from fret 1 gives row 2, the
                // third label. The clamp keeps a fret past the last label on the last row.
                var row = Math.Clamp(numbers[i] - midiEmptyRef[i] - first, 0, Math.Max(0, fretNumberTexts.Length - 1));
                var height = fretNumberTexts.Length > 0 ? fretNumberTexts[row].Object.Layout.AnchorMin.Y : yCrossPos;
                SetRow(indicator, height);
            }
            else if (numbers[i] > 0)
            {
                // The string sounds without a finger, so it is open and gets neither number nor
                // cross.
                indicator.Object.SetActive(false);
            }
            else
            {
                indicator.numberText?.Object.SetActive(false);
                indicator.crossImage?.SetActive(true);
                SetRow(indicator, yCrossPos);
            }
        }
    }

    private static void SetRow(StringFingerIndicator indicator, float height)
    {
        var layout = indicator.rectTransform;
        layout.AnchorMin = new Vector2(layout.AnchorMin.X, height);
        layout.AnchorMax = new Vector2(layout.AnchorMax.X, height);
    }
}
