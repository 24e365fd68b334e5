using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// A drawing layer. At a root it scales a reference resolution to the screen; nested with
/// <see cref="OverrideSorting"/> it draws in its own layer, ordered by <see cref="SortingOrder"/>.
/// </summary>
public sealed class Canvas : SceneComponent
{
    public float ReferenceWidth { get; set; } = 1920;

    public float ReferenceHeight { get; set; } = 1080;

    /// <summary>0 matches the reference width, 1 its height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    public bool OverrideSorting { get; set; }

    /// <summary>The camera a root canvas draws on, in screen space; none draws it as an overlay. It draws only while that camera's object is active.</summary>
    public Rendering.Camera? WorldCamera { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor(Screen screen)
    {
        var byWidth = MathF.Log2(screen.Width / ReferenceWidth);
        var byHeight = MathF.Log2(screen.Height / ReferenceHeight);
        return MathF.Pow(2, byWidth + ((byHeight - byWidth) * MatchWidthOrHeight));
    }
}
