using Corvane.Engine.Core;
using Corvane.Engine.Input;

namespace Corvane.Engine.Ui;

/// <summary>A control that raises <see cref="Clicked"/> when tapped and released on it.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? Clicked;

    /// <summary>Raises the click as a tap would, when interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }

        try
        {
            Clicked?.Invoke();
        }
#pragma warning disable CA1031 // a failing click handler is logged; the button stays usable
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"Button '{Object.Name}': {e}");
        }
    }

    /// <summary>Removes every click listener.</summary>
    public void RemoveAllListeners() => Clicked = null;

    void IPointerClickHandler.OnPointerClick(PointerEventData data) => Click();
}
