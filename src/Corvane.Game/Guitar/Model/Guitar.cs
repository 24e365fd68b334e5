/*
 * Holds one guitar's descriptive data and serves it through IGuitar. The lower-case properties are
 * filled at construction, as GuitarCatalog does, and the upper-case ones and the soundbox getters
 * return those same values. GuitarHolder drives the selected flag, whose setter raises
 * OnGuitarSelected.
 */
using System.Numerics;
using AssetBundles.GuitarSkin;
using Corvane.Engine.Rendering;

namespace Brolt.Guitar;

/// <summary>A guitar made with the app; only its skin loader and selected flag change at run time.</summary>
public sealed class Guitar : IGuitar
{
    /// <summary>
    /// Null until SetupSkinProxy is called; a later call replaces the loader.
    /// </summary>
    private IGuitarSkinProxy? _skinProxy;
    private bool _isSelected;

    public Vector2 _arpeggiosSoundboxXOffset { get; init; }

    public Vector2 _chordsSoundboxXOffset { get; init; }

    public required string filePath { get; init; }

    public required string guitarName { get; init; }

    public SkinReference skinReference { get; init; }

    public Sprite? guitarSelectionCellImage { get; init; }

    public required string previewName { get; init; }

    public event Action<bool>? OnGuitarSelected;

    public string FilePath => filePath;

    public string GuitarName => guitarName;

    public SkinReference SkinReference => skinReference;

    public Sprite? GuitarSelectionCellImage => guitarSelectionCellImage;

    public string PreviewName => previewName;

    /// <summary>Written by the guitar list only; a change is announced.</summary>
    public bool isSelected
    {
        get => _isSelected;
        internal set
        {
            // GuitarHolder writes false to the unchosen guitars on each selection, so this check
            // keeps those already unselected silent.
            if (_isSelected == value)
            {
                return;
            }

            // Stored before the event, so a handler that reads isSelected sees the new value.
            _isSelected = value;
            OnGuitarSelected?.Invoke(value);
        }
    }

    public void SetupSkinProxy(IGuitarSkinProxy proxy) => _skinProxy = proxy;

    public IGuitarSkinProxy? GetSkinProxy() => _skinProxy;

    public Vector2 GetArpeggiosSoundboxPosition() => _arpeggiosSoundboxXOffset;

    public Vector2 GetChordsSoundboxPosition() => _chordsSoundboxXOffset;

    public override string ToString() => guitarName;
}
