using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Tells a layout group how large its object would like to be. Sizes left null fall back to what the object shows:
/// its own layout group, its text, its sprite, or else its current size.
/// </summary>
public sealed class LayoutElement : SceneComponent
{
    /// <summary>Leaves the object out of its parent's layout, where it keeps its own place.</summary>
    public bool IgnoreLayout { get; set; }

    public float? MinWidth { get; set; }

    public float? MinHeight { get; set; }

    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    /// <summary>Share of the room left over that the object takes, against its siblings' shares.</summary>
    public float? FlexibleWidth { get; set; }

    public float? FlexibleHeight { get; set; }
}
