using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.ChordSelector;

/// <summary>
/// A vertical strip of quick-jump buttons: a finger (or the pressed mouse) on it jumps the list to the
/// button under it, every frame, so that it can slide from button to button; the list's scrolling
/// moves the highlight in turn.
/// </summary>
public sealed class ChordsFastAccessor : SceneComponent, IChordsFastAccessor
{
    private readonly List<ChordsFastAccessorButton> allFastAccessorButton = [];

    public event OnFastAccessorSelectChord? onFastAccessorSelect;

    public RectLayout rectTransform => Object.Layout;

    public IReadOnlyList<FastAccessorDescriptor> allFastAccessor { get; set; } = [];

    /// <summary>Makes one button, detached, carrying a <see cref="ChordsFastAccessorButton"/>.</summary>
    public Func<SceneObject>? buttonTemplate { get; set; }

    public IReadOnlyList<ChordsFastAccessorButton> Buttons => allFastAccessorButton;

    public void updateHighlightedButton(int topDisplayChordId)
    {
        var found = false;
        for (var i = allFastAccessorButton.Count - 1; i >= 0; i--)
        {
            var button = allFastAccessorButton[i];
            var match = !found && button.descriptor!.ChordId <= topDisplayChordId;
            found |= match;
            if (button.IsHighlighted != match)
            {
                button.SetHighlighted(match);
            }
        }
    }

    protected override void OnBegin()
    {
        var template = buttonTemplate ?? throw new InvalidOperationException("The quick-jump strip has no button template.");
        var count = allFastAccessor.Count;
        for (var i = 0; i < count; i++)
        {
            var item = template();
            item.SetParent(Object);
            item.Layout.Span(new System.Numerics.Vector2(0, (float)i / count), new System.Numerics.Vector2(1, (float)(i + 1) / count));
            var button = item.GetComponent<ChordsFastAccessorButton>() ?? throw new InvalidOperationException("A quick-jump button carries its component.");
            button.Setup(allFastAccessor[i]);
            allFastAccessorButton.Add(button);
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (allFastAccessorButton.Count == 0 || FirstPointer() is not { } at || rectTransform.ScreenToLocal(at) is not { } local)
        {
            return;
        }

        var rect = rectTransform.Rect;
        if (!rect.Contains(local.X, local.Y))
        {
            return;
        }

        var y = (local.Y - rect.Top) / rect.Height;
        var touched = Math.Min((int)Math.Floor(y / (1f / allFastAccessorButton.Count)), allFastAccessorButton.Count - 1);
        for (var i = 0; i < allFastAccessorButton.Count; i++)
        {
            var button = allFastAccessorButton[i];
            if (i == touched)
            {
                button.SetHighlighted(true);
                onFastAccessorSelect?.Invoke(button.descriptor!.ChordId);
            }
            else if (button.IsHighlighted)
            {
                button.SetHighlighted(false);
            }
        }
    }

    // The first finger down, or the mouse while its button is held. A tap that went down and up within one
    // frame counts too, where it went down: a quick click must not fall between two frames.
    private System.Numerics.Vector2? FirstPointer()
    {
        var input = World.Input;
        var pointers = input.Pointers;
        for (var i = 0; i < pointers.Count; i++)
        {
            if (pointers[i].Phase is not (PointerPhase.Ended or PointerPhase.Canceled))
            {
                return pointers[i].Position;
            }
        }

        var samples = input.Samples;
        for (var i = 0; i < samples.Count; i++)
        {
            if (samples[i].Kind == PointerEventKind.Down)
            {
                return samples[i].Position;
            }
        }

        return null;
    }
}
