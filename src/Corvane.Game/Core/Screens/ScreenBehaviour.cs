/*
 * Drives a screen's visibility as a small state machine that runs Hidden, Showing, Shown, Hiding
 * and back to Hidden. Show and Hide move the state into Showing or Hiding and start an animation,
 * whose end message, OnShowAnimationEnd or OnHideAnimationEnd, completes the change. A request
 * that interrupts the opposite transition skips animation and jumps to its final state. Requests
 * arriving before OnBegin are only remembered, and the last one wins. The canvas is enabled before
 * Shown is announced and disabled before Hidden is, so subclasses hooking OnVisibilityChanged see
 * a canvas that matches those two states.
 */
using Corvane.Engine.Animation;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace AppScreen;

/// <summary>
/// A reusable screen with four visibility states and animated show and hide transitions from the bottom,
/// the left or the right. Requests made before its first frame are replayed then, from the bottom.
/// </summary>
public class ScreenBehaviour : SceneComponent, Screen
{
    private static readonly int ShowBottom = Animator.StringToHash("ShowBottom");
    private static readonly int HideBottom = Animator.StringToHash("HideBottom");
    private static readonly int ShowLeft = Animator.StringToHash("ShowLeft");
    private static readonly int HideLeft = Animator.StringToHash("HideLeft");
    private static readonly int ShowRight = Animator.StringToHash("ShowRight");
    private static readonly int HideRight = Animator.StringToHash("HideRight");

    /// <summary>
    /// Showing and Hiding last until an animation end message arrives or the opposite request cuts
    /// them short; Shown and Hidden are the resting states.
    /// </summary>
    public enum Visibility
    {
        Showing = 0,
        Shown = 1,
        Hiding = 2,
        Hidden = 3,
    }

    private Visibility _currentVisibility = Visibility.Hidden;
    private bool _initialized;
    /// <summary>
    /// At most one of these two flags is set, since each early request sets its own and clears the
    /// other: Show then Hide leaves only the hide request.
    /// </summary>
    private bool _showCalledBeforeInit;
    private bool _hideCalledBeforeInit;

    public Canvas? _internalCanvas { get; set; }

    public Animator? _internalAnimatorController { get; set; }

    public Visibility GetVisibility() => _currentVisibility;

    protected override void OnBegin()
    {
        // A canvas already enabled in the scene counts as shown. Both states are passed through so
        // that OnVisibilityChanged sees the same sequence as after a normal Show.
        if (_internalCanvas is { Enabled: true })
        {
            SetVisibility(Visibility.Showing);
            SetVisibility(Visibility.Shown);
        }

        // Must be set before the replay below, or Show and Hide would merely record the request
        // again and return.
        _initialized = true;
        // A remembered request is replayed only if it would change something: an early Show on a
        // canvas that was already enabled finds the state Shown and does nothing.
        if (_showCalledBeforeInit && _currentVisibility == Visibility.Hidden)
        {
            Show(ScreenTransitionOrientation.Bottom);
        }
        else if (_hideCalledBeforeInit && _currentVisibility == Visibility.Shown)
        {
            Hide(ScreenTransitionOrientation.Bottom);
        }
    }

    public virtual void Show(ScreenTransitionOrientation orientation)
    {
        if (!_initialized)
        {
            _showCalledBeforeInit = true;
            _hideCalledBeforeInit = false;
            return;
        }

        switch (_currentVisibility)
        {
            case Visibility.Showing or Visibility.Shown:
                return;
            case Visibility.Hiding:
                // The hide animation is cut off before the state changes, because its end message
                // would throw in OnHideAnimationEnd once the state is no longer Hiding.
                ResetAnimator();
                SetVisibility(Visibility.Showing);
                // None makes the switch below finish at once: the state goes Hiding, Showing,
                // Shown within this call, whichever direction was asked for.
                orientation = ScreenTransitionOrientation.None;
                break;
            default:
                SetVisibility(Visibility.Showing);
                break;
        }

        SetCanvas(true);
        switch (orientation)
        {
            case ScreenTransitionOrientation.None:
                SetVisibility(Visibility.Shown);
                break;
            case ScreenTransitionOrientation.Bottom:
                _internalAnimatorController?.Play(ShowBottom);
                break;
            case ScreenTransitionOrientation.Left:
                _internalAnimatorController?.Play(ShowLeft);
                break;
            case ScreenTransitionOrientation.Right:
                _internalAnimatorController?.Play(ShowRight);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(orientation));
        }
    }

    public void Hide(ScreenTransitionOrientation orientation)
    {
        if (!_initialized)
        {
            _showCalledBeforeInit = false;
            _hideCalledBeforeInit = true;
            return;
        }

        switch (_currentVisibility)
        {
            case Visibility.Hiding or Visibility.Hidden:
                return;
            // Interrupting a show hides at once and ignores the orientation: Showing, Hiding,
            // canvas off, Hidden, all before returning.
            case Visibility.Showing:
                ResetAnimator();
                SetVisibility(Visibility.Hiding);
                SetCanvas(false);
                SetVisibility(Visibility.Hidden);
                return;
        }

        // Only Shown reaches this point. The canvas stays enabled while a hide animation plays and
        // is switched off in OnHideAnimationEnd.
        SetVisibility(Visibility.Hiding);
        switch (orientation)
        {
            case ScreenTransitionOrientation.None:
                SetCanvas(false);
                SetVisibility(Visibility.Hidden);
                break;
            case ScreenTransitionOrientation.Bottom:
                _internalAnimatorController?.Play(HideBottom);
                break;
            case ScreenTransitionOrientation.Left:
                _internalAnimatorController?.Play(HideLeft);
                break;
            case ScreenTransitionOrientation.Right:
                _internalAnimatorController?.Play(HideRight);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(orientation));
        }
    }

    /// <summary>Sent by the show animations at their end.</summary>
    public void OnShowAnimationEnd()
    {
        if (_currentVisibility != Visibility.Showing)
        {
            throw new InvalidOperationException("There are problem with the state, cannot be Showing");
        }

        SetVisibility(Visibility.Shown);
    }

    /// <summary>Sent by the hide animations at their end.</summary>
    public void OnHideAnimationEnd()
    {
        if (_currentVisibility != Visibility.Hiding)
        {
            throw new InvalidOperationException("There are problem with the state, cannot be Hiding");
        }

        SetCanvas(false);
        SetVisibility(Visibility.Hidden);
    }

    /// <summary>Called after every change of visibility.</summary>
    protected virtual void OnVisibilityChanged()
    {
    }

    /// <summary>
    /// Stores the state before calling the hook, so an override reading GetVisibility gets the new
    /// value; setting the current state again raises no call.
    /// </summary>
    private void SetVisibility(Visibility visibility)
    {
        if (_currentVisibility == visibility)
        {
            return;
        }

        _currentVisibility = visibility;
        OnVisibilityChanged();
    }

    private void SetCanvas(bool enabled)
    {
        if (_internalCanvas is not null)
        {
            _internalCanvas.Enabled = enabled;
        }
    }

    private void ResetAnimator()
    {
        if (_internalAnimatorController is null)
        {
            return;
        }

        _internalAnimatorController.Enabled = false;
        _internalAnimatorController.Rebind();
        _internalAnimatorController.Enabled = true;
    }
}
