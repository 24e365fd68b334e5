using System.Buffers;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The layers of one walk in drawing order (roots by their canvas's sorting order, nested sorting canvases as layers
/// of their own, found as the walk reaches them), and the steps every walk takes at a node.
/// </summary>
internal sealed class RenderLayers(World world)
{
    public static readonly SKRect Unbounded = new(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 4, float.MaxValue / 4);

    private readonly List<RenderLayer> _layers = [];

    public int Count => _layers.Count;

    public RenderLayer this[int index] => _layers[index];

    /// <summary>Starts a walk with the world's active roots, each a layer.</summary>
    public void Collect()
    {
        _layers.Clear();
        AddRoots(world.Persistent.RootList);
        AddRoots(world.ActiveScene.RootList);
    }

    /// <summary>What the walk of a layer starts from: the branch its parent handed it, in this layer.</summary>
    public Branch Start(int index) => _layers[index].Parent with { Layer = index };

    /// <summary>The clip a graphic that no mask clips keeps: its layer's own.</summary>
    public SKRect LayerClip(in Branch branch) => _layers[branch.Layer].Parent.Clip;

    /// <summary>
    /// Places a node under its parent's branch and applies its fading groups. False when the node is hidden, or is a
    /// nested sorting canvas, which is set aside as a layer of its own and walked at its order.
    /// </summary>
    public bool TryEnter(SceneObject node, in Branch parent, bool isLayerRoot, out Branch branch)
    {
        branch = default;
        if (!node.ActiveSelf || node.IsDestroyed || node.GetComponent<Canvas>() is { Enabled: false })
        {
            return false;
        }

        if (!isLayerRoot && node.GetComponent<Canvas>() is { OverrideSorting: true, IsActivated: true } nested)
        {
            Insert(new RenderLayer(node, parent, nested.SortingOrder), parent.Layer + 1);
            return false;
        }

        var rect = parent.Rect;
        var matrix = parent.Matrix;
        if (!isLayerRoot || node.Parent is not null)
        {
            var layout = node.Layout;
            rect = layout.Resolve(parent.Rect);
            matrix = layout.LocalMatrix(rect).PostConcat(parent.Matrix);
        }

        var alpha = parent.Alpha;
        var interactable = parent.Interactable;
        var blocks = parent.Blocks;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActivated: true } group)
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }

        branch = new Branch(rect, matrix, alpha, interactable, blocks, parent.Clip, parent.Layer);
        return true;
    }

    /// <summary>
    /// The order to walk children in when some have a depth: deepest first, equal depths in sibling order. Null when
    /// all lie at depth 0 and sibling order stands; otherwise hand it back to <see cref="ReturnOrder"/>.
    /// </summary>
    public static int[]? RentOrder(IReadOnlyList<SceneObject> children)
    {
        if (!HasDepth(children))
        {
            return null;
        }

        var order = ArrayPool<int>.Shared.Rent(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            // An insertion sort, which keeps equal depths in sibling order.
            var z = children[i].Layout.LocalZ;
            var at = i;
            while (at > 0 && children[order[at - 1]].Layout.LocalZ < z)
            {
                order[at] = order[at - 1];
                at--;
            }

            order[at] = i;
        }

        return order;
    }

    public static void ReturnOrder(int[]? order)
    {
        if (order is not null)
        {
            ArrayPool<int>.Shared.Return(order);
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

            var scale = RectLayout.RootScale(root, world.Screen);
            var rect = new SKRect(0, 0, world.Screen.Width / scale, world.Screen.Height / scale);
            var handed = new Branch(rect, SKMatrix.CreateScale(scale, scale), 1f, true, true, Unbounded, 0);
            Insert(new RenderLayer(root, handed, canvas?.SortingOrder ?? 0), 0);
        }
    }

    // After the layers of lower or equal order from the given index on, so that equal orders keep the order found.
    private void Insert(RenderLayer layer, int from)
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
}
