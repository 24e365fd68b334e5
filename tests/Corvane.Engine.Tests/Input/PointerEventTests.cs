/*
 * Checks pointer input at two levels: taps and drags sent through the host to UI handlers, and the
 * raw samples that the input state keeps for a pointer within a frame.
 */
using System.Numerics;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Input;

public class PointerEventTests
{
    [Fact]
    public void ATapClicksTheTopmostButtonAndADragDoesNot()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas { ReferenceWidth = 1280, ReferenceHeight = 720 });
        var clicks = new List<string>();
        var below = MakeButton(root, "below", clicks);
        var above = MakeButton(root, "above", clicks);
        // Both buttons are centred on (640, 360). This one spans x from 540 to 740 and the other
        // from 440 to 840, so the second tap, at x = 790, hits only the lower button.
        above.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100));
        below.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        // The drag starts over a button, yet has to reach this handler on the object that holds
        // the buttons.
        root.AddComponent(new DragCatcher());

        t.Host.Tap(new Vector2(640, 360));
        t.Host.Tap(new Vector2(640 + 150, 360));
        t.Host.Drag(new Vector2(640, 360), new Vector2(640, 600));

        Assert.Equal(["above", "below"], clicks);
        Assert.True(root.GetComponent<DragCatcher>()!.Dragged);
    }

    [Fact]
    public void EveryPointerSampleOfAFastSwipeIsKeptInOrder()
    {
        using var t = new TestWorld();
        var input = t.World.Input;
        input.Down(0, new Vector2(100, 10), 0);
        t.Host.Step();
        input.Move(0, new Vector2(100, 400), 0);
        input.Move(0, new Vector2(100, 700), 0);

        // Both moves fall after the last step, so the path starts from where that frame left the
        // pointer and then keeps each move.
        var pointer = input.Find(0)!;
        Assert.Equal([new Vector2(100, 10), new Vector2(100, 400), new Vector2(100, 700)], pointer.Path);
        Assert.Equal(new Vector2(100, 10), pointer.FramePreviousPosition);
    }

    private static SceneObject MakeButton(SceneObject parent, string name, List<string> clicks)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new Image());
        obj.AddComponent<Button>().Clicked += () => clicks.Add(name);
        return obj;
    }

    private sealed class DragCatcher : SceneComponent, IDragHandler
    {
        public bool Dragged { get; private set; }

        public void OnDrag(PointerEventData data) => Dragged = true;
    }
}
