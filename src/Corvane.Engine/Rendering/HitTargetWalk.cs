using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Walks the hierarchy in drawing order, as the painting walk does, and records where each touch target lies, so
/// that a raycast finds the topmost. It paints nothing.
/// </summary>
internal sealed class HitTargetWalk(World world)
{
    private readonly RenderLayers _layers = new(world);
    private readonly List<HitTarget> _hits = [];

    /// <summary>Touch targets from the last walk, bottom first.</summary>
    public IReadOnlyList<HitTarget> Targets => _hits;

    public void Run()
    {
        LayoutPass.Run(world);
        _hits.Clear();
        _layers.Collect();
        for (var i = 0; i < _layers.Count; i++)
        {
            Visit(_layers[i].Node, _layers.Start(i), isLayerRoot: true);
        }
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

    private void Visit(SceneObject node, in Branch parent, bool isLayerRoot)
    {
        if (!_layers.TryEnter(node, parent, isLayerRoot, out var branch))
        {
            return;
        }

        var masked = false;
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
                case Graphic graphic:
                    if (branch.Blocks && graphic.RaycastTarget && branch.Matrix.TryInvert(out var inverse))
                    {
                        // A graphic that its masks leave unclipped is touchable wherever its layer is.
                        var layerClip = _layers.LayerClip(branch);
                        var clip = !graphic.Maskable && branch.Clip != layerClip ? layerClip : branch.Clip;
                        _hits.Add(new HitTarget(graphic, inverse, branch.Rect, clip, branch.Interactable));
                    }

                    break;
                case RectMask:
                    masked = true;
                    break;
            }
        }

        var below = masked ? branch.Masked() : branch;
        var children = node.Children;
        var order = RenderLayers.RentOrder(children);
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[order is null ? i : order[i]], below, isLayerRoot: false);
        }

        RenderLayers.ReturnOrder(order);
    }
}
