namespace Corvane.Engine.Rendering;

/// <summary>A drawing kept in pixels, as <see cref="KeptDrawings"/> sees it.</summary>
internal interface IKeptDrawing
{
    /// <summary>The last frame that drew it.</summary>
    long LastDrawn { get; }

    /// <summary>Frees the pixels; the next sight of the drawing keeps them again.</summary>
    void LetGo();
}
