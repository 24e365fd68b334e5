using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.ChordSelector;

/// <summary>One string's mark on a chord diagram: a numbered finger, or a cross for a muted string.</summary>
public sealed class StringFingerIndicator : SceneComponent
{
    public RectLayout rectTransform => Object.Layout;

    public Label? numberText { get; set; }

    public SceneObject? crossImage { get; set; }
}
