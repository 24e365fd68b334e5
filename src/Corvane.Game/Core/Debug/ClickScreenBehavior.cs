/*
 * Shows a mark where the screen is touched. ClickDetector reports a press or a release every
 * frame; the handlers only move the mark and set ShouldDisplay, and OnUpdate turns that flag into
 * a gradual fade.
 */
using System.Numerics;
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace ClickScreen;

/// <summary>The touch display overlay: a mark that follows the finger, for screen recordings.</summary>
public sealed class ClickScreenBehavior : SceneComponent
{
    public Canvas _canvas { get; set; } = null!;

    public ClickDetector _clickDetector { get; set; } = null!;

    public SceneObject _clickZone { get; set; } = null!;

    /// <summary>The mark's animator parameter: whether the mark shows; it fades in and out toward it.</summary>
    public static readonly int ShouldDisplay = Animator.StringToHash("ShouldDisplay");

    public Animator _clickZoneAnimator { get; set; } = null!;

    public void OnPointerDown(Vector2 position)
    {
        _clickZone.SetActive(true);
        _clickZoneAnimator.SetBool(ShouldDisplay, true);
        // Pointer positions are in pixels but the layout is in canvas units: at a scale of 1.5,
        // pixel 300 becomes 200.
        var scale = _canvas.ScaleFactor(World.Screen);
        _clickZone.Layout.AnchoredPosition = position / scale;
    }

    /// <summary>
    /// Leaves the mark active, so that it can fade out instead of vanishing.
    /// </summary>
    public void OnPointerUp() => _clickZoneAnimator.SetBool(ShouldDisplay, false);

    protected override void OnBegin()
    {
        _clickDetector.OnPointerDownEvent += OnPointerDown;
        _clickDetector.OnPointerUpEvent += OnPointerUp;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_clickZone.GetComponent<CanvasGroup>() is { } group)
        {
            // Alpha rises by 8 a second and falls by 4, so a full fade in takes 0.125 s and a full
            // fade out 0.25 s; the clamp stops it at either end.
            group.Alpha = Math.Clamp(group.Alpha + ((_clickZoneAnimator.GetBool(ShouldDisplay) ? 8 : -4) * deltaTime), 0, 1);
        }
    }

    protected override void OnDestroyed()
    {
        _clickDetector.OnPointerDownEvent -= OnPointerDown;
        _clickDetector.OnPointerUpEvent -= OnPointerUp;
    }
}
