using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;

namespace Corvane.Game.Scenes.Theme;

/// <summary>Sizes its object to the largest rectangle of <see cref="Aspect"/> that fits its parent, centred.</summary>
public sealed class AspectFit : SceneComponent, ILayoutController
{
    /// <summary>Width over height.</summary>
    public float Aspect { get; set; } = 1;

    void ILayoutController.ApplyLayout()
    {
        if (Object.Parent is not { } parent || Aspect <= 0)
        {
            return;
        }

        var room = parent.Layout.Rect;
        var width = Math.Min(room.Width, room.Height * Aspect);
        Object.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(width, width / Aspect));
    }
}
