using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>A component that draws around its object's children: before them and after them.</summary>
public interface IDrawHook
{
    void BeforeChildren(DrawContext context, SKRect rect);

    void AfterChildren(DrawContext context, SKRect rect);
}
