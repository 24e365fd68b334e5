/*
 * Each pointer event hands its colour to Apply, which writes it to the target image, or does
 * nothing without one. No pointer state is kept, so the latest event alone decides the colour.
 */
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Utils;

/// <summary>Recolours an image at once as the pointer enters, presses, releases and leaves.</summary>
public sealed class ButtonApplyColorExtension : SceneComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public Image? _targetImage { get; set; }

    public SKColor _normalColor { get; set; } = SKColors.White;

    public SKColor _highlightedColor { get; set; } = SKColors.White;

    public SKColor _pressedColor { get; set; } = SKColors.LightGray;

    public void OnPointerEnter(PointerEventData data) => Apply(_highlightedColor);

    public void OnPointerExit(PointerEventData data) => Apply(_normalColor);

    public void OnPointerDown(PointerEventData data) => Apply(_pressedColor);

    /// <summary>
    /// Goes to the normal colour even with the pointer still over the image; the highlight returns
    /// with the next enter event.
    /// </summary>
    public void OnPointerUp(PointerEventData data) => Apply(_normalColor);

    private void Apply(SKColor color)
    {
        if (_targetImage is not null)
        {
            _targetImage.Color = color;
        }
    }
}
