using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

/// <summary>A root canvas whose units are the test screen's pixels, and gestures a finger makes on it.</summary>
internal static class UiCanvas
{
    public static SceneObject Create(TestWorld t)
    {
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas { ReferenceWidth = t.World.Screen.Width, ReferenceHeight = t.World.Screen.Height });
        return root;
    }

    /// <summary>A fixed-size object centred at a point of its parent.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        obj.Layout.Place(Vector2.Zero, size, center, new Vector2(0.5f, 0.5f));
        return obj;
    }

    /// <summary>Presses, moves evenly over <paramref name="frames"/> frames, holds still for <paramref name="hold"/> frames, then lifts.</summary>
    public static void Drag(TestWorld t, Vector2 from, Vector2 to, int frames, int hold = 0)
    {
        var input = t.World.Input;
        input.Down(0, from, t.Host.Now);
        t.Host.Step();
        for (var i = 1; i <= frames; i++)
        {
            input.Move(0, Vector2.Lerp(from, to, (float)i / frames), t.Host.Now);
            t.Host.Step();
        }

        t.Host.RunFrames(hold);
        input.Up(0, to, t.Host.Now);
        t.Host.Step();
    }
}
