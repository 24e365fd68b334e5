using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>
/// One fret of the arpeggios neck: its piece of fingerboard, its inlay markers and six note cells, one per
/// string, stacked across it (string 0, low E, at the top). A touched cell reports its string and this fret.
/// </summary>
public sealed class ArpeggiosFretboard : SceneComponent
{
    public const int NumberOfStrings = 6;

    /// <summary>The drawing layer of the inlay markers: the fretboard's background, under the note cells.</summary>
    public const string FretIndicatorSortingLayer = "Backgroud";

    /// <summary>The markers' order in that layer, over the fingerboard; drawn as their depth behind the cells.</summary>
    public const int FretIndicatorSortingOrder = 3;

    private readonly ArpeggiosNoteCell[] _arpeggiosNoteCells = new ArpeggiosNoteCell[NumberOfStrings];
    private Image? _fretIndicator1;
    private Image? _fretIndicator2;
    private Image? _renderer;
    private SceneObject? _indicatorLayer;
    private float _cellsZ;
    private int _fretIndex;
    private bool _initialised;

    public event Action<int, int>? FretboardTriggered;

    /// <summary>Makes one note cell, detached, carrying an <see cref="ArpeggiosNoteCell"/>.</summary>
    public Func<SceneObject>? _arpeggiosNoteCellTemplate { get; set; }

    public float _cellWidth { get; set; } = 240;

    public float _cellHeight { get; set; } = 110;

    public float _cellXPos { get; set; }

    public Vector2 _cellFeedbackPos { get; set; }

    /// <summary>Whether the cells' touch feedback shows only inside the neck's mask.</summary>
    public bool _cellFeedbackMasked { get; set; } = true;

    public Vector2 _soloFretIndicatorPos { get; set; }

    public Vector2 _duoFretIndicator1Pos { get; set; }

    public Vector2 _duoFretIndicator2Pos { get; set; }

    public Vector2 FretIndicatorSize { get; set; } = new(56, 56);

    /// <summary>The character sprites that spell note names: "#", "1" to "9", "a" to "g".</summary>
    public IReadOnlyDictionary<char, Sprite>? CharSprites { get; set; }

    public int FretIndex => _fretIndex;

    public IReadOnlyList<ArpeggiosNoteCell> Cells => _arpeggiosNoteCells;

    public Image? Indicator1 => _fretIndicator1;

    public Image? Indicator2 => _fretIndicator2;

    /// <summary>The open string's note plus the fret.</summary>
    public static int GetNoteNumber(int stringIndex, int fretIndex) => ChordMap.emptyChordMidiNumbers[stringIndex] + fretIndex;

    public void SetFretIndex(int index)
    {
        _fretIndex = index;
        if (!_initialised)
        {
            return;
        }

        for (var i = 0; i < NumberOfStrings; i++)
        {
            var name = NoteName.Characters(GetNoteNumber(i, index));
            _arpeggiosNoteCells[i].SetNoteName(Char(name[0]), Char(name[1]), Char(name[2]));
        }
    }

    /// <summary>No marker, one, or two (the second only with a first).</summary>
    public void SetFretboardIndicators(Sprite? indicator1, Sprite? indicator2)
    {
        _fretIndicator1 = Marker(_fretIndicator1, indicator1, "FretIndicator1");
        _fretIndicator2 = Marker(_fretIndicator2, indicator2, "FretIndicator2");
        if (_fretIndicator1 is null)
        {
            return;
        }

        _fretIndicator1.Sprite = indicator1;
        if (_fretIndicator2 is null)
        {
            Put(_fretIndicator1, _soloFretIndicatorPos);
            return;
        }

        _fretIndicator2.Sprite = indicator2;
        Put(_fretIndicator1, _duoFretIndicator1Pos);
        Put(_fretIndicator2, _duoFretIndicator2Pos);
    }

    /// <summary>Sets the depth of the six cells, now or when they are built; a smaller depth draws them over what lies beside them.</summary>
    public void SetZOrder(float order)
    {
        _cellsZ = order;
        foreach (var cell in _arpeggiosNoteCells)
        {
            cell?.SetOrder(order);
        }
    }

    public void SetFretboardSprite(Sprite? sprite)
    {
        _renderer ??= Object.GetComponent<Image>();
        if (_renderer is not null)
        {
            _renderer.Sprite = sprite;
            _renderer.Enabled = sprite is not null;
        }
    }

    protected override void OnActivate()
    {
        if (_initialised)
        {
            return;
        }

        _renderer ??= Object.GetComponent<Image>();
        var template = _arpeggiosNoteCellTemplate ?? throw new InvalidOperationException("A fretboard needs its note cell template.");
        var h = _cellHeight;
        for (var i = 0; i < NumberOfStrings; i++)
        {
            var cellObject = template();
            cellObject.SetParent(Object);
            var cell = cellObject.GetComponent<ArpeggiosNoteCell>() ?? throw new InvalidOperationException("A note cell template carries its component.");
            cellObject.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(_cellWidth, h));
            cell.SetSize(_cellWidth, h);

            // Cell 0 sits two and a half cells above the middle; y grows down the screen.
            cell.SetLocalPos(_cellXPos, -(((NumberOfStrings * h) - h) / 2 - (h * i)));
            cell.SetStringIndex(i);
            cell.SetTriggeredFeedbackContainerPos(_cellFeedbackPos.X, _cellFeedbackPos.Y);
            cell.SetMasked(_cellFeedbackMasked);
            cell.SetOrder(_cellsZ);
            var stringIndex = i;
            cell.NoteCellTriggered += _ => FretboardTriggered?.Invoke(stringIndex, _fretIndex);
            _arpeggiosNoteCells[i] = cell;
        }

        _initialised = true;
        SetFretIndex(_fretIndex);
    }

    private Sprite? Char(char c) => c != '\0' && CharSprites is not null && CharSprites.TryGetValue(c, out var sprite) ? sprite : null;

    private Image? Marker(Image? existing, Sprite? sprite, string name)
    {
        if (sprite is null)
        {
            existing?.Object.Destroy();
            return null;
        }

        if (existing is not null)
        {
            return existing;
        }

        // Under the note cells, over the fingerboard.
        if (_indicatorLayer is null)
        {
            _indicatorLayer = new SceneObject(FretIndicatorSortingLayer, Object);
            _indicatorLayer.SetSiblingIndex(0);
            _indicatorLayer.Layout.Stretch();
            _indicatorLayer.Layout.LocalZ = FretIndicatorSortingOrder;
        }

        var marker = new SceneObject(name, _indicatorLayer);
        marker.Layout.Place(new Vector2(0.5f, 0.5f), FretIndicatorSize);
        return marker.AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
    }

    private static void Put(Image marker, Vector2 position) => marker.Object.Layout.AnchoredPosition = position;
}
