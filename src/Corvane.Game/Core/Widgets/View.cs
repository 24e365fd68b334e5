/*
 * Moves a panel between y 0, in view, and minus the canvas height, below it. Present and Dismiss
 * either jump there or start UpdateYPos, which sets IsDisplayed and switches the canvas off only
 * once the slide has ended.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

/// <summary>A bottom sheet that slides up into view and down out of it.</summary>
public sealed class View : SceneComponent
{
    public float AnimationDuration { get; set; } = 0.3f;

    public RectLayout? BackgroundPanel { get; set; }

    public SceneObject? Canvas { get; set; }

    public Canvas? CanvasScaler { get; set; }

    public bool IsDisplayed { get; private set; }

    private float _canvasHeight => CanvasScaler?.ReferenceHeight ?? 0;

    protected override void OnCreate()
    {
        // The canvas's initial active state decides where the panel starts.
        IsDisplayed = Canvas?.ActiveSelf ?? false;
        SetY(IsDisplayed ? 0 : -_canvasHeight);
    }

    public void Present(bool animated)
    {
        if (IsDisplayed)
        {
            return;
        }

        // Switched on before the slide, so that the panel is seen moving.
        Canvas?.SetActive(true);
        if (animated)
        {
            StartRoutine(UpdateYPos(0, AnimationDuration));
            return;
        }

        SetY(0);
        IsDisplayed = true;
    }

    public void Dismiss(bool animated)
    {
        if (!IsDisplayed)
        {
            return;
        }

        if (animated)
        {
            StartRoutine(UpdateYPos(-_canvasHeight, AnimationDuration));
            return;
        }

        SetY(-_canvasHeight);
        IsDisplayed = false;
        Canvas?.SetActive(false);
    }

    public IEnumerator UpdateYPos(float destinationY, float duration)
    {
        var t = 0f;
        // Starts from the panel's present position, negated back to the upward y.
        var startY = -(BackgroundPanel?.AnchoredPosition.Y ?? 0);
        while (duration >= t)
        {
            t += Time.DeltaTime;
            // Clamping lands the last step exactly on the destination: with duration 0.25 and
            // frames of 0.1, the shares are 0.4, 0.8 and 1. A zero duration gets there in one
            // step.
            var share = duration <= 0 ? 1 : Math.Min(1, Math.Max(0, t / duration));
            SetY(startY + ((destinationY - startY) * share));
            yield return null;
        }

        // The destination tells the direction: 0 is a presentation, another value a dismissal.
        if (destinationY != 0)
        {
            IsDisplayed = false;
            Canvas?.SetActive(false);
        }
        else
        {
            IsDisplayed = true;
        }
    }

    // The panel's y counts up the screen; the layout's goes down it.
    private void SetY(float y)
    {
        if (BackgroundPanel is not null)
        {
            BackgroundPanel.AnchoredPosition = new Vector2(BackgroundPanel.AnchoredPosition.X, -y);
        }
    }
}
