using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Paints the active hierarchy in drawing order: roots by their canvas's sorting order, children after parents,
/// nested sorting canvases as layers of their own. Touch targets come from a walk of their own, in the same order.
/// </summary>
public sealed class WorldRenderer
{
    private readonly World _world;
    private readonly RenderLayers _layers;
    private readonly HitTargetWalk _hitTargets;
    private readonly List<Unmasked> _unmasked = [];
    private DrawContext? _context;
    private bool _drawnSinceHits;

    internal WorldRenderer(World world)
    {
        _world = world;
        _layers = new RenderLayers(world);
        _hitTargets = new HitTargetWalk(world);
    }

    /// <summary>Touch targets of the world as last drawn or refreshed, bottom first.</summary>
    public IReadOnlyList<HitTarget> HitTargets
    {
        get
        {
            RefreshIfDrawn();
            return _hitTargets.Targets;
        }
    }

    /// <summary>Colour behind everything.</summary>
    public SKColor ClearColor { get; set; } = new(18, 16, 22);

    /// <summary>Raised after the world is painted, with the canvas still set to screen pixels.</summary>
    public event Action<SKCanvas>? AfterDraw;

    /// <summary>The drawings kept in pixels, or null before the first frame.</summary>
    public KeptDrawings? KeptDrawings => _context?.Kept;

    /// <summary>Frame captures, for blurred backgrounds; each sees the frame drawn below its order.</summary>
    public List<IFrameCapture> Captures { get; } = [];

    /// <summary>
    /// Paints frames on a CPU raster with several cores. Null paints on the caller's thread alone, as headless runs
    /// and a GPU surface do.
    /// </summary>
    public BandedRaster? Banded
    {
        get => _banded;
        set
        {
            _banded = value;
            _surfaceSeen = null;
        }
    }

    public void Draw(SKSurface surface)
    {
        if (surface != _surfaceSeen)
        {
            // Kept drawings share the screen's pixel format, so copying them needs no conversion.
            using var pixels = surface.PeekPixels();
            _context ??= new DrawContext(surface.Canvas);
            _context.KeepsScaledDrawings = surface.Context is null && pixels is not null;
            _context.KeptColorType = pixels?.ColorType ?? SKColorType.Unknown;
            _banding = _banded is not null && BandedRaster.CanPaint(surface);
            _surfaceSeen = surface;
        }

        _surface = surface;
        var canvas = _banding ? _banded!.Begin(surface) : surface.Canvas;
        _context!.Canvas = canvas;
        canvas.ResetMatrix();
        canvas.Clear(ClearColor);
        Walk(_context);
        CaptureUpTo(int.MaxValue);
        _context.Canvas.ResetMatrix();
        AfterDraw?.Invoke(_context.Canvas);
        if (_banding)
        {
            _banded!.Paint();
        }

        if (!_capturedThisFrame)
        {
            // No popup looks at the frame any more: a full screen of pixels would stay held for nothing.
            _capturedFrame?.Dispose();
            _capturedFrame = null;
        }

        _context.Kept.EndFrame();
        _surface = null;
        _drawnSinceHits = true;
    }

    private SKSurface? _surface;
    private SKSurface? _surfaceSeen;
    private BandedRaster? _banded;
    private bool _banding;
    private int _capturedBelow;
    private SKImage? _capturedFrame;
    private bool _capturedThisFrame;

    // Hands the frame drawn so far to every capture whose order the next layer reaches.
    private void CaptureUpTo(int order)
    {
        if (_surface is null || Captures.Count == 0)
        {
            return;
        }

        for (var i = 0; i < Captures.Count; i++)
        {
            var capture = Captures[i];
            var at = capture.CaptureBeforeOrder;
            if (at > _capturedBelow && at <= order)
            {
                if (!capture.WantsFrame)
                {
                    capture.OnFrameSkipped();
                    continue;
                }

                // What was recorded so far is painted first, and recording goes on above it.
                if (_banding)
                {
                    _banded!.Paint();
                    _context!.Canvas = _banded.Begin(_surface);
                }

                _surface.Canvas.Flush();
                if (capture.BorrowsFrame && Lend(_surface, capture))
                {
                    continue;
                }

                // Kept until the next frame's capture: layers above still draw with it.
                _capturedFrame?.Dispose();
                _capturedFrame = _surface.Snapshot();
                _capturedThisFrame = true;
                capture.OnFrameCaptured(_capturedFrame);
            }
        }

        _capturedBelow = Math.Max(_capturedBelow, order);
    }

    // The screen's pixels as they stand, for the length of the call; false where they are not in memory.
    private static bool Lend(SKSurface surface, IFrameCapture capture)
    {
        using var pixels = surface.PeekPixels();
        if (pixels is null)
        {
            return false;
        }

        using var frame = SKImage.FromPixels(pixels);
        capture.OnFrameCaptured(frame);
        return true;
    }

    /// <summary>Runs layout and records touch targets without painting.</summary>
    public void RefreshHitTargets()
    {
        _hitTargets.Run();
        _drawnSinceHits = false;
    }

    /// <summary>Runs every layout controller, parents before children.</summary>
    public void ApplyLayouts() => LayoutPass.Run(_world);

    /// <summary>The topmost touch target under a screen point, or null.</summary>
    public HitTarget? Raycast(Vector2 screenPoint)
    {
        RefreshIfDrawn();
        return _hitTargets.Raycast(screenPoint);
    }

    // Targets follow what was drawn last, walked only when asked for: most frames take no touch.
    private void RefreshIfDrawn()
    {
        if (_drawnSinceHits)
        {
            RefreshHitTargets();
        }
    }

    private void Walk(DrawContext context)
    {
        LayoutPass.Run(_world);
        _layers.Collect();
        _capturedBelow = int.MinValue;
        _capturedThisFrame = false;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            CaptureUpTo(layer.Order);
            context.Canvas.Save();
            if (layer.Parent.Clip != RenderLayers.Unbounded)
            {
                context.Canvas.ResetMatrix();
                context.Canvas.ClipRect(layer.Parent.Clip);
            }

            Visit(layer.Node, _layers.Start(i), isLayerRoot: true);
            DrawUnmasked(context);
            context.Canvas.Restore();
        }
    }

    private void Visit(SceneObject node, in Branch parent, bool isLayerRoot)
    {
        if (!_layers.TryEnter(node, parent, isLayerRoot, out var branch))
        {
            return;
        }

        var context = _context!;
        var rect = branch.Rect;
        context.Canvas.SetMatrix(branch.Matrix);
        context.Alpha = branch.Alpha;
        context.PixelScale = branch.Matrix.ScaleX;

        IDrawHook? hook = null;
        RectMask? mask = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActivated)
            {
                continue;
            }

            switch (component)
            {
                case Graphic graphic when branch.Alpha > 0.001f:
                    if (!graphic.Maskable && branch.Clip != _layers.LayerClip(branch))
                    {
                        _unmasked.Add(new Unmasked(graphic, branch.Matrix, rect, branch.Alpha));
                    }
                    else
                    {
                        graphic.Draw(context, rect);
                    }

                    break;
                case RectMask m:
                    mask = m;
                    break;
            }

            if (component is IDrawHook h)
            {
                hook = h;
            }
        }

        hook?.BeforeChildren(context, rect);
        var below = branch;
        if (mask is not null)
        {
            below = branch.Masked();
            ClipTo(context.Canvas, mask, rect);
        }

        var children = node.Children;
        var order = RenderLayers.RentOrder(children);
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[order is null ? i : order[i]], below, isLayerRoot: false);
        }

        RenderLayers.ReturnOrder(order);
        if (mask is not null)
        {
            context.Canvas.Restore();
        }

        if (hook is not null)
        {
            context.Canvas.SetMatrix(branch.Matrix);
            context.Alpha = branch.Alpha;
            hook.AfterChildren(context, rect);
        }
    }

    // Saved first: the children's clip ends with them.
    private static void ClipTo(SKCanvas canvas, RectMask mask, SKRect rect)
    {
        canvas.Save();
        if (mask.CornerRadius > 0)
        {
            canvas.ClipRoundRect(mask.Shape(rect), antialias: true);
        }
        else
        {
            canvas.ClipRect(rect, antialias: true);
        }
    }

    // Graphics that the masks around them do not clip, drawn over the layer they belong to.
    private void DrawUnmasked(DrawContext context)
    {
        for (var i = 0; i < _unmasked.Count; i++)
        {
            var item = _unmasked[i];
            context.Canvas.SetMatrix(item.Matrix);
            context.Alpha = item.Alpha;
            context.PixelScale = item.Matrix.ScaleX;
            item.Graphic.Draw(context, item.Rect);
        }

        _unmasked.Clear();
    }

    private readonly record struct Unmasked(Graphic Graphic, SKMatrix Matrix, SKRect Rect, float Alpha);
}
