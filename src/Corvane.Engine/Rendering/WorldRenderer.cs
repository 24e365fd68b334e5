using System.Buffers;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Walks the active hierarchy in drawing order: roots by their canvas's sorting order, children after parents,
/// nested sorting canvases as layers of their own. The same walk paints and records touch targets.
/// </summary>
public sealed class WorldRenderer
{
    private static readonly SKRect Unbounded = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 4, float.MaxValue / 4);
    private readonly World _world;
    private readonly List<Layer> _layers = [];
    private readonly List<HitTarget> _hits = [];
    private readonly List<Unmasked> _unmasked = [];
    private DrawContext? _context;
    private int _sequence;

    internal WorldRenderer(World world) => _world = world;

    /// <summary>Touch targets from the last walk, bottom first.</summary>
    public IReadOnlyList<HitTarget> HitTargets => _hits;

    /// <summary>Colour behind everything.</summary>
    public SKColor ClearColor { get; set; } = new(18, 16, 22);

    /// <summary>Raised after the world is painted, with the canvas still set to screen pixels.</summary>
    public event Action<SKCanvas>? AfterDraw;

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

        _surface = null;
    }

    private SKSurface? _surface;
    private SKSurface? _surfaceSeen;
    private BandedRaster? _banded;
    private bool _banding;
    private int _capturedBelow;
    private SKImage? _capturedFrame;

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
                // What was recorded so far is painted first, and recording goes on above it.
                if (_banding)
                {
                    _banded!.Paint();
                    _context!.Canvas = _banded.Begin(_surface);
                }

                // Kept until the next frame's capture: layers above still draw with it.
                _surface.Canvas.Flush();
                _capturedFrame?.Dispose();
                _capturedFrame = _surface.Snapshot();
                capture.OnFrameCaptured(_capturedFrame);
            }
        }

        _capturedBelow = Math.Max(_capturedBelow, order);
    }

    /// <summary>Runs layout and records touch targets without painting.</summary>
    public void RefreshHitTargets() => Walk(null);

    /// <summary>Runs every layout controller, parents before children.</summary>
    public void ApplyLayouts()
    {
        foreach (var root in _world.Persistent.RootList)
        {
            ApplyLayouts(root);
        }

        foreach (var root in _world.ActiveScene.RootList)
        {
            ApplyLayouts(root);
        }
    }

    private void ApplyLayouts(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutController controller && components[i].IsActivated)
            {
                controller.ApplyLayout();
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            ApplyLayouts(children[i]);
        }
    }

    private void Walk(DrawContext? context)
    {
        ApplyLayouts();
        _hits.Clear();
        _layers.Clear();
        _sequence = 0;
        AddRoots(_world.Persistent.RootList);
        AddRoots(_world.ActiveScene.RootList);
        _capturedBelow = int.MinValue;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (context is not null)
            {
                CaptureUpTo(layer.Order);
                context.Canvas.Save();
                if (layer.Clip != Unbounded)
                {
                    context.Canvas.ResetMatrix();
                    context.Canvas.ClipRect(layer.Clip);
                }
            }

            Visit(layer.Node, layer.ParentRect, layer.ParentMatrix, layer.Alpha, layer.Interactable, layer.Blocks, layer.Clip, context, i, isLayerRoot: true);
            if (context is not null)
            {
                DrawUnmasked(context);
                context.Canvas.Restore();
            }
        }

    }

    private void AddRoots(List<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed)
            {
                continue;
            }

            var canvas = root.GetComponent<Canvas>();
            if (canvas?.WorldCamera is { } camera && (camera.IsDestroyed || !camera.Object.ActiveInHierarchy))
            {
                continue;
            }

            var scale = RectLayout.RootScale(root, _world.Screen);
            var rootRect = new SKRect(0, 0, _world.Screen.Width / scale, _world.Screen.Height / scale);
            Insert(new Layer(root, rootRect, SKMatrix.CreateScale(scale, scale), 1f, true, true, Unbounded, canvas?.SortingOrder ?? 0, _sequence++), 0);
        }
    }

    private void Insert(Layer layer, int from)
    {
        var at = _layers.Count;
        for (var i = from; i < _layers.Count; i++)
        {
            if (_layers[i].Order > layer.Order)
            {
                at = i;
                break;
            }
        }

        _layers.Insert(at, layer);
    }

    private void Visit(SceneObject node, SKRect parentRect, SKMatrix parentMatrix, float alpha, bool interactable, bool blocks, SKRect clip, DrawContext? context, int layerIndex, bool isLayerRoot)
    {
        var layerClip = _layers[layerIndex].Clip;
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.GetComponent<Canvas>() is { Enabled: false })
        {
            return;
        }

        var layout = node.Layout;
        var rect = isLayerRoot && node.Parent is null ? parentRect : layout.Resolve(parentRect);
        var matrix = isLayerRoot && node.Parent is null ? parentMatrix : layout.LocalMatrix(rect).PostConcat(parentMatrix);
        var components = node.Components;

        if (!isLayerRoot && node.GetComponent<Canvas>() is { OverrideSorting: true, IsActivated: true } nested)
        {
            Insert(new Layer(node, parentRect, parentMatrix, alpha, interactable, blocks, clip, nested.SortingOrder, _sequence++), layerIndex + 1);
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActivated: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }

        if (context is not null)
        {
            context.Canvas.SetMatrix(matrix);
            context.Alpha = alpha;
            context.PixelScale = matrix.ScaleX;
        }

        IDrawHook? hook = null;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActivated)
            {
                continue;
            }

            switch (component)
            {
                case Graphic graphic:
                    var unmasked = !graphic.Maskable && clip != layerClip;
                    if (context is not null && alpha > 0.001f)
                    {
                        if (unmasked)
                        {
                            _unmasked.Add(new Unmasked(graphic, matrix, rect, alpha));
                        }
                        else
                        {
                            graphic.Draw(context, rect);
                        }
                    }

                    if (blocks && graphic.RaycastTarget && matrix.TryInvert(out var inverse))
                    {
                        _hits.Add(new HitTarget(graphic, inverse, rect, unmasked ? layerClip : clip, interactable));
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

        if (hook is not null && context is not null)
        {
            hook.BeforeChildren(context, rect);
        }

        var childClip = clip;
        if (mask is not null)
        {
            childClip = Intersect(clip, matrix.MapRect(rect));
            if (context is not null)
            {
                context.Canvas.Save();
                if (mask.CornerRadius > 0)
                {
                    context.Canvas.ClipRoundRect(mask.Shape(rect), antialias: true);
                }
                else
                {
                    context.Canvas.ClipRect(rect, antialias: true);
                }
            }
        }

        var children = node.Children;
        if (!HasDepth(children))
        {
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i], rect, matrix, alpha, interactable, blocks, childClip, context, layerIndex, isLayerRoot: false);
            }
        }
        else
        {
            var order = ArrayPool<int>.Shared.Rent(children.Count);
            SortByDepth(children, order);
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[order[i]], rect, matrix, alpha, interactable, blocks, childClip, context, layerIndex, isLayerRoot: false);
            }

            ArrayPool<int>.Shared.Return(order);
        }

        if (mask is not null)
        {
            context?.Canvas.Restore();
        }

        if (hook is not null && context is not null)
        {
            context.Canvas.SetMatrix(matrix);
            context.Alpha = alpha;
            hook.AfterChildren(context, rect);
        }
    }

    private static bool HasDepth(IReadOnlyList<SceneObject> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Layout.LocalZ != 0)
            {
                return true;
            }
        }

        return false;
    }

    // Deepest first; an insertion sort keeps equal depths in sibling order.
    private static void SortByDepth(IReadOnlyList<SceneObject> children, int[] order)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var z = children[i].Layout.LocalZ;
            var at = i;
            while (at > 0 && children[order[at - 1]].Layout.LocalZ < z)
            {
                order[at] = order[at - 1];
                at--;
            }

            order[at] = i;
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

    private static SKRect Intersect(SKRect a, SKRect b)
    {
        var r = SKRect.Intersect(a, b);
        return r.IsEmpty ? SKRect.Empty : r;
    }

    /// <summary>The topmost touch target under a screen point, or null.</summary>
    public HitTarget? Raycast(Vector2 screenPoint)
    {
        for (var i = _hits.Count - 1; i >= 0; i--)
        {
            var hit = _hits[i];
            if (!hit.Clip.Contains(screenPoint.X, screenPoint.Y))
            {
                continue;
            }

            var local = hit.Inverse.MapPoint(screenPoint.X, screenPoint.Y);
            if (hit.Rect.Contains(local.X, local.Y) && !hit.Graphic.IsDestroyed && hit.Graphic.IsActivated)
            {
                return hit;
            }
        }

        return null;
    }

    private readonly record struct Unmasked(Graphic Graphic, SKMatrix Matrix, SKRect Rect, float Alpha);

    private readonly record struct Layer(SceneObject Node, SKRect ParentRect, SKMatrix ParentMatrix, float Alpha, bool Interactable, bool Blocks, SKRect Clip, int Order, int Sequence);
}
