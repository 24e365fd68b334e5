using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// A node as the walk placed it, which is what its children inherit: the rectangle and matrix they lay out in, the
/// opacity and touch rules of the fading groups above, the screen clip of the masks above, and the layer it is in.
/// </summary>
internal readonly record struct Branch(SKRect Rect, SKMatrix Matrix, float Alpha, bool Interactable, bool Blocks, SKRect Clip, int Layer)
{
    /// <summary>The branch below a mask on this node: its children are clipped to where the node lies on screen.</summary>
    public Branch Masked()
    {
        var clip = SKRect.Intersect(Clip, Matrix.MapRect(Rect));
        return this with { Clip = clip.IsEmpty ? SKRect.Empty : clip };
    }
}
