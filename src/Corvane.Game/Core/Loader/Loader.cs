/*
 * Shows and hides a spinner on the object it belongs to. SetDisplay(true) adds an image and starts
 * the routine that turns the object's layout; SetDisplay(false) stops the routine and removes the
 * image. The routine field doubles as the record of whether the spinner is on.
 */
using System.Collections;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

/// <summary>A spinner: an image that turns clockwise in 30-degree steps while displayed.</summary>
public sealed class Loader : SceneComponent
{
    private const float rotationAngleCoeff = -30.0f;
    private Routine? _rotationRoutine;

    public Loader(Sprite loaderSprite) => _loaderSprite = loaderSprite;

    public Sprite _loaderSprite { get; }

    protected override void OnCreate() => _rotationRoutine = null;

    public void SetDisplay(bool display)
    {
        // Asking for the present state does nothing, so a repeated true adds no second image and
        // starts no second routine.
        if (display == (_rotationRoutine is not null))
        {
            return;
        }

        if (display)
        {
            // The image comes before the routine, which ends at once when it finds none.
            AddImageComponent();
            _rotationRoutine = StartRoutine(RotationRoutine());
            return;
        }

        StopRoutine(_rotationRoutine);
        _rotationRoutine = null;
        if (Object.GetComponent<Image>() is { } image)
        {
            Object.RemoveComponent(image);
        }
    }

    private void AddImageComponent() => Object.AddComponent(new Image { Sprite = _loaderSprite, PreserveAspect = true, RaycastTarget = false });

    private IEnumerator RotationRoutine()
    {
        if (Object.GetComponent<Image>() is null)
        {
            yield break;
        }

        while (true)
        {
            // Kept within one turn so that a spinner left on for hours still lands on exact steps.
            Object.Layout.Rotation = (Object.Layout.Rotation + rotationAngleCoeff) % 360f;
            // A full turn is 360 / 30 = 12 steps, about 0.6 seconds.
            yield return new WaitSeconds(0.05);
        }
    }
}
