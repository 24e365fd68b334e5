/*
 * Drives a pager as a set of per-frame routines over slides laid out by anchors. The builder fills
 * slides, then Setup copies them into parallel lists, places them and starts InputRoutine, which
 * turns pointer movement into Slide or Scroll. A released drag, NextSlide and FirstSlide all
 * finish through AnimatedMove, which places the slides, tells them about hiding and showing, and
 * restarts the slide show. CurrentSlideIdx keeps naming the slide being left until AnimatedMove is
 * over, and the fading and the notifications rely on that.
 */
using System.Collections;
using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// Pages a screen's slides: a sideways drag past a threshold slides (or cross-fades) to the neighbour, a
/// vertical drag scrolls a tall slide, the slide show pages by itself, and "next" pages programmatically.
/// Exactly the visible slides are active; each slide's views hear when they will show, show and hide.
/// </summary>
public sealed class ScrollView : SceneComponent
{
    /// <summary>
    /// This list and the three below run in parallel: one index means the same slide in each. Setup
    /// skips an incomplete slide in all four, so an index here can differ from the one in slides.
    /// </summary>
    private readonly List<SceneObject> _slides = [];
    private readonly List<RectLayout> _slidesTransform = [];
    private readonly List<CanvasGroup> _canvasGroups = [];
    private readonly List<SlideManager> _slidesManager = [];
    private Routine? _inputRoutine;
    private Routine? _slideShowRoutine;
    /// <summary>
    /// Set for the length of a programmatic move (NextSlide or FirstSlide); _isCurrentlySliding
    /// covers drags and _isMoving the animation itself.
    /// </summary>
    private bool _buttonsDisabled;
    private bool _isCurrentlySliding;
    private bool _isCurrentlyScrolling;
    private bool _isMoving;
    /// <summary>
    /// The slide a drag or programmatic move heads for; it has meaning only while one is under way.
    /// </summary>
    private int _idxOfTargetSlide = -1;
    private bool _isSlideShow;
    private bool _isSlideShowLoop;
    private float _slideDuration;
    /// <summary>
    /// How far the drag has come from the current slide, in slide widths: positive toward the next
    /// slide, negative toward the previous one, 0 at rest.
    /// </summary>
    private float _position;

    /// <summary>
    /// A fraction of the screen width: 0.05 on a screen 1000 pixels wide asks for more than 50
    /// pixels.
    /// </summary>
    public float slideThreshold { get; set; } = 0.05f;

    /// <summary>
    /// A fraction of the screen height, checked only when the sideways threshold has not been
    /// passed.
    /// </summary>
    public float scrollThreshold { get; set; } = 0.05f;

    /// <summary>
    /// Seconds for a move of one whole slide; AnimatedMove scales it by the distance left.
    /// </summary>
    public float slideAnimationDuration { get; set; } = 0.5f;

    /// <summary>True: drags are ignored (the screen is covered, or an account action runs).</summary>
    public bool inhibitScroll { get; set; }

    public DynamicViewManager? manager { get; set; }

    /// <summary>Raised with the index of a slide that has just been shown.</summary>
    public event Action<int>? OnSlideDidShow;

    public int CurrentSlideIdx { get; private set; }

    public int SlideCount => _slidesManager.Count;

    /// <summary>The slide objects, in paging order, handed over by the builder.</summary>
    public List<SceneObject> slides { get; } = [];

    /// <summary>True while the pager moves on its own or under the finger; buttons ignore presses then.</summary>
    public bool ButtonsDisabled() => _buttonsDisabled || _isCurrentlySliding || _isMoving;

    public void Setup()
    {
        _slides.Clear();
        _slidesTransform.Clear();
        _canvasGroups.Clear();
        _slidesManager.Clear();
        foreach (var slide in slides)
        {
            var group = slide.GetComponent<CanvasGroup>();
            var slideManager = slide.GetComponent<SlideManager>();
            if (group is null || slideManager is null)
            {
                Log.Error($"The slide '{slide.Name}' has no canvas group or slide manager; it is left out.");
                continue;
            }

            _slides.Add(slide);
            _slidesTransform.Add(slide.Layout);
            _canvasGroups.Add(group);
            _slidesManager.Add(slideManager);
        }

        inhibitScroll = false;
        _buttonsDisabled = false;
        // Starts a routine only when there is none or the last one has ended, so that calling
        // Setup again does not leave two loops reading the same pointers.
        if (_inputRoutine is not { IsDone: false })
        {
            _inputRoutine = StartRoutine(InputRoutine());
        }

        StartRoutine(FirstSlideDispatch());
        switch (manager?.type)
        {
            case DynamicViewType.SubscriptionOnboarding:
                Instance?.SendEvent(DynamicViewConstants.IntroSubscribedCarouselDisplaySlide, null);
                break;
            case DynamicViewType.Onboarding:
                Instance?.SendEvent(DynamicViewConstants.IntroCarouselDisplaySlide, null);
                break;
        }

        var column = 0;
        for (var i = 0; i < _slides.Count; i++)
        {
            var maxY = _slidesManager[i].maxYPos;
            // A slide's isSlidingAnimation governs the step to the slide after it. When it is
            // false, the next slide shares its column and starts transparent. With three slides of
            // which only the first fades, slides 0 and 1 lie in column 0 and slide 2 in column 1.
            if (i > 0 && !_slidesManager[i - 1].isSlidingAnimation)
            {
                var (previousMin, previousMax) = Anchors.Get(_slidesTransform[i - 1]);
                Anchors.Set(_slidesTransform[i], new Vector2(previousMin.X, 1 - maxY), new Vector2(previousMax.X, 1));
                _canvasGroups[i].Alpha = 0;
            }
            else
            {
                // Slides hang from the top edge, and extra height reaches below the screen: a
                // maxYPos of 1.5 gives anchors from -0.5 to 1.
                Anchors.Set(_slidesTransform[i], new Vector2(column, 1 - maxY), new Vector2(column + 1, 1));
                column++;
            }
        }

        CurrentSlideIdx = 0;
    }

    /// <summary>Starts a move to the next slide; false on the last one.</summary>
    public bool ScrollToNextSlide()
    {
        // Also covers an empty pager, where 0 + 1 is not below 0 slides.
        if (CurrentSlideIdx + 1 >= _slides.Count)
        {
            return false;
        }

        StartRoutine(NextSlide());
        return true;
    }

    /// <summary>
    /// The seconds count from the moment a slide has come to rest, because AnimatedMove restarts
    /// the timer after each move.
    /// </summary>
    public void SetUpSlideShow(float seconds, bool loop)
    {
        _isSlideShow = true;
        _slideDuration = seconds;
        _isSlideShowLoop = loop;
        RestartSlideShow();
    }

    public void RestartSlideShow()
    {
        // The old timer goes first, so that only one can page the slides.
        StopRoutine(_slideShowRoutine);
        _slideShowRoutine = StartRoutine(SlideShow());
    }

    /// <summary>
    /// Stops the timer only. _isSlideShow stays set, so the next finished move starts the show
    /// again.
    /// </summary>
    public void StopSlideShow()
    {
        StopRoutine(_slideShowRoutine);
        _slideShowRoutine = null;
    }

    /// <summary>The current slide's form: "password" then "username", each the first field of its style (null when none).</summary>
    public Dictionary<string, string?> GetFormValues()
    {
        var fields = CurrentViews().OfType<TextFieldView>().ToList();
        return new Dictionary<string, string?>(StringComparer.Ordinal)
        {
            ["password"] = fields.FirstOrDefault(f => f.fieldStyle == TextFieldView.Style.Password)?.InputText,
            ["username"] = fields.FirstOrDefault(f => f.fieldStyle == TextFieldView.Style.PlainText)?.InputText,
        };
    }

    /// <summary>The value of the first checkbox of each type on the current slide.</summary>
    public Dictionary<CheckboxView.Type, bool> GetCheckBoxesValues()
    {
        var values = new Dictionary<CheckboxView.Type, bool>();
        foreach (var box in CurrentViews().OfType<CheckboxView>())
        {
            values.TryAdd(box.type, box.GetValue());
        }

        return values;
    }

    /// <summary>
    /// Takes one flag per slide kept by Setup; a wrong length throws before any slide is changed.
    /// </summary>
    public void SetActiveSlides(bool[] flags)
    {
        if (flags.Length != _slides.Count)
        {
            // No parameter name: the text is the kit's own, without the runtime's suffix.
            throw new ArgumentException("Inconsistent slide count", (string?)null);
        }

        for (var i = 0; i < flags.Length; i++)
        {
            _slides[i].SetActive(flags[i]);
        }
    }

    /// <summary>
    /// Passes the hiding of the whole screen on to the current slide; with no slides it does
    /// nothing.
    /// </summary>
    public void OnViewDidHide()
    {
        if (CurrentSlideIdx < _slidesManager.Count)
        {
            _slidesManager[CurrentSlideIdx].onSlideDidHide();
        }
    }

    /// <summary>
    /// The counterpart of OnViewDidHide: it notifies the current slide and raises the event again,
    /// though no paging took place.
    /// </summary>
    public void OnViewDidAppear()
    {
        if (CurrentSlideIdx < _slidesManager.Count)
        {
            _slidesManager[CurrentSlideIdx].onSlideDidShow();
            OnSlideDidShow?.Invoke(CurrentSlideIdx);
        }
    }

    /// <summary>
    /// Goes by the current slide's views; during a move that is still the slide being left.
    /// </summary>
    public bool IsCustomViewActuallyDisplayed(CustomView view) => CurrentViews().Contains(view);

    protected override void OnDeactivate()
    {
        // Dropping the handles makes a later Setup start a new input routine, and clearing
        // _isMoving keeps buttons from staying blocked by a move that was cut short.
        _inputRoutine = null;
        _slideShowRoutine = null;
        _isMoving = false;
    }

    private IEnumerable<View> CurrentViews() =>
        CurrentSlideIdx < _slidesManager.Count ? _slidesManager[CurrentSlideIdx].views : [];

    private IEnumerator FirstSlideDispatch()
    {
        // Waits frame by frame until Setup has stored at least one slide, since index 0 is used
        // right after.
        while (_slidesManager.Count == 0)
        {
            yield return null;
        }

        _slidesManager[0].onSlideWillShow();
        _slidesManager[0].onSlideDidShow();
        OnSlideDidShow?.Invoke(0);
    }

    /// <summary>
    /// The same index twice leaves a single slide active; an index outside the list matches none.
    /// </summary>
    private void OnlyActive(int a, int b)
    {
        for (var i = 0; i < _slides.Count; i++)
        {
            _slides[i].SetActive(i == a || i == b);
        }
    }

    private bool Fades(int from, int to)
    {
        // The lower slide of a neighbouring pair decides, so both directions agree: 1 to 2 and 2
        // to 1 both ask slide 1. An index of -1, as for 0 to 0, means no fade.
        var index = Math.Max(from, to) - 1;
        return index >= 0 && index < _slidesManager.Count && !_slidesManager[index].isSlidingAnimation;
    }

    private bool IsStacked(int i) => i > 0 && !_slidesManager[i - 1].isSlidingAnimation;

    private IEnumerator InputRoutine()
    {
        // The pointer position that movement is measured from; null between gestures, so a new
        // touch cannot jump from where the last one ended.
        Vector3? start = null;
        while (true)
        {
            // Idles instead of ending, so paging works again as soon as the flag is cleared.
            if (inhibitScroll || _slides.Count == 0)
            {
                yield return null;
                continue;
            }

            var touches = InputManager.Touches(World);
            if (touches.Count == 0)
            {
                start = null;
                if (_isCurrentlySliding)
                {
                    var target = _idxOfTargetSlide;
                    // Past 0.3 of a slide the move is completed, otherwise it goes back. At -0.4
                    // from slide 2 the animation runs from 1.6 to 1; at -0.2 it runs from 1.8 back
                    // to 2.
                    var happens = Math.Abs(_position) > 0.3f;
                    yield return AnimatedMove(CurrentSlideIdx + _position, happens ? target : CurrentSlideIdx);
                    if (happens)
                    {
                        // Must follow the animation, which compares CurrentSlideIdx with the
                        // target to see whether the slide changed.
                        CurrentSlideIdx = target;
                    }

                    _position = 0;
                    _isCurrentlySliding = false;
                }

                _isCurrentlyScrolling = false;
                yield return null;
                continue;
            }

            var point = touches[0].Position;
            if (start is not { } from)
            {
                start = point;
                yield return null;
                continue;
            }

            var screen = World.Screen;
            if (!_isCurrentlySliding && !_isCurrentlyScrolling)
            {
                var dx = point.X - from.X;
                var dy = point.Y - from.Y;
                // Until a threshold is passed, start stays at the first touch, so slow movement
                // adds up. Sideways is tested first and wins when both thresholds are passed.
                if (Math.Abs(dx) > slideThreshold * screen.Width)
                {
                    // A finger moving right pulls in the previous slide, one moving left the next.
                    var target = dx > 0 ? CurrentSlideIdx - 1 : CurrentSlideIdx + 1;
                    // Nothing lies beyond the first or last slide. The gesture stays undecided, so
                    // the finger can still turn back and page the other way.
                    if (target < 0 || target >= _slides.Count)
                    {
                        yield return null;
                        continue;
                    }

                    // The neighbour must be active before it is moved into view, and the flags set
                    // here hold the gesture to sliding until release.
                    OnlyActive(CurrentSlideIdx, target);
                    _isCurrentlySliding = true;
                    _idxOfTargetSlide = target;
                    _slidesManager[target].onSlideWillShow();
                }
                else if (Math.Abs(dy) > scrollThreshold * screen.Height && _slidesManager[CurrentSlideIdx].isScrolling)
                {
                    _isCurrentlyScrolling = true;
                }
                else
                {
                    yield return null;
                    continue;
                }
            }

            if (_isCurrentlyScrolling)
            {
                Scroll((point.Y - from.Y) / screen.Height);
            }
            else
            {
                Slide((point.X - from.X) / screen.Width);
            }

            // From here on each frame applies only the movement since the frame before.
            start = point;
            yield return null;
        }
    }

    /// <summary>
    /// Takes dy as a fraction of the screen height, positive upward, and keeps the slide's height.
    /// A slide from -0.5 to 1 moved by 0.2 lies from -0.3 to 1.2; moved by 0.7 it stops at 0 to
    /// 1.5, its bottom edge on the screen's.
    /// </summary>
    private void Scroll(float dy)
    {
        var layout = _slidesTransform[CurrentSlideIdx];
        var (min, max) = Anchors.Get(layout);
        var height = max.Y - min.Y;
        if (dy < 0)
        {
            // Moving down, the top edge stops at the top of the screen, so no gap opens above the
            // slide.
            var top = Math.Max(1, max.Y + dy);
            Anchors.Set(layout, new Vector2(min.X, top - height), new Vector2(max.X, top));
        }
        else
        {
            var bottom = Math.Min(0, min.Y + dy);
            Anchors.Set(layout, new Vector2(min.X, bottom), new Vector2(max.X, bottom + height));
        }
    }

    private void Slide(float dx)
    {
        var target = _idxOfTargetSlide;
        // A finger moving left gives a negative dx and so a larger position. The clamp is picked
        // by the target's side, which keeps the drag between the current slide and that neighbour.
        var moved = _position - dx;
        moved = target < CurrentSlideIdx ? MathUtils.NegativeClamp01(moved) : EasingUtils.Clamp01(moved);
        // The anchors move by the clamped change and not by dx, so they stop when the position
        // reaches its limit.
        var delta = moved - _position;
        _position = moved;
        if (Fades(CurrentSlideIdx, target))
        {
            // The current slide fades out over the first half and the target fades in over the
            // second: at 0.25 the alphas are 0.5 and 0, at 0.75 they are 0 and 0.5.
            _canvasGroups[CurrentSlideIdx].Alpha = EasingUtils.Clamp01(1 - (2 * Math.Abs(_position)));
            _canvasGroups[target].Alpha = EasingUtils.Clamp01((2 * Math.Abs(_position)) - 1);
            return;
        }

        for (var i = 0; i < _slides.Count; i++)
        {
            var (min, max) = Anchors.Get(_slidesTransform[i]);
            if (!StackOnPrevious(i, min, max))
            {
                Anchors.Set(_slidesTransform[i], min with { X = min.X - delta }, max with { X = max.X - delta });
            }
        }
    }

    // A slide that cross-fades with the one before it lies on it, across; its own height stays.
    private bool StackOnPrevious(int index, Vector2 min, Vector2 max)
    {
        if (!IsStacked(index))
        {
            return false;
        }

        // Reads the anchors the previous slide has already been given in this pass, so callers
        // must go through the slides in ascending order.
        var (previousMin, previousMax) = Anchors.Get(_slidesTransform[index - 1]);
        Anchors.Set(_slidesTransform[index], previousMin with { Y = min.Y }, previousMax with { Y = max.Y });
        return true;
    }

    /// <summary>
    /// Positions are slide indexes, with a fraction while between two. Callers set CurrentSlideIdx
    /// only after this has finished.
    /// </summary>
    private IEnumerator AnimatedMove(float from, float to)
    {
        StopSlideShow();
        _isMoving = true;
        var target = (int)to;
        // Shorter ways take less time: with 0.5 seconds per slide, going from 0.4 to 1 takes 0.3
        // seconds. A distance of zero skips the loop.
        var duration = slideAnimationDuration * Math.Abs(from - to);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.DeltaTime;
            Place(EasingUtils.LerpScroll(from, to, elapsed / duration), target);
        }

        // A drag that falls back to its own slide ends here without notifications. On a real
        // change the old slide hears of hiding before the new one hears of showing.
        if (CurrentSlideIdx != target && target >= 0 && target < _slidesManager.Count)
        {
            _slidesManager[CurrentSlideIdx].onSlideDidHide();
            _slidesManager[target].onSlideDidShow();
            OnSlideDidShow?.Invoke(target);
            // Slides count from 1 in event names: target 1 on the onboarding screen sends
            // "020_intro_carousel_display_slide".
            var n = (target + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            switch (manager?.type)
            {
                case DynamicViewType.Onboarding:
                    Instance?.SendEvent("0" + n + "0_intro_carousel_display_slide", null);
                    break;
                case DynamicViewType.SubscriptionOnboarding:
                    Instance?.SendEvent("0" + n + "0_intro_subscribed_carousel_display_slide", null);
                    break;
            }
        }

        // Switches off the slides that were active only for the move.
        OnlyActive(target, target);
        _isMoving = false;
        if (_isSlideShow)
        {
            RestartSlideShow();
        }
    }

    /// <summary>
    /// Sets positions outright from x instead of adding steps, so frame errors do not pile up.
    /// Without stacked slides, x 0.25 puts slide 0 at -0.25 to 0.75 and slide 1 at 0.75 to 1.75.
    /// </summary>
    private void Place(float x, int target)
    {
        if (Fades(CurrentSlideIdx, target))
        {
            _canvasGroups[CurrentSlideIdx].Alpha = EasingUtils.Clamp01(1 - (2 * Math.Abs(x - CurrentSlideIdx)));
            if (target >= 0 && target < _canvasGroups.Count)
            {
                _canvasGroups[target].Alpha = EasingUtils.Clamp01(1 - (2 * Math.Abs(x - target)));
            }

            return;
        }

        var column = 0;
        for (var i = 0; i < _slides.Count; i++)
        {
            var (min, max) = Anchors.Get(_slidesTransform[i]);
            if (!StackOnPrevious(i, min, max))
            {
                Anchors.Set(_slidesTransform[i], min with { X = column - x }, max with { X = column + 1 - x });
                column++;
            }
        }
    }

    private IEnumerator NextSlide()
    {
        // Stops the timer before the move, so it cannot start a second one meanwhile.
        StopSlideShow();
        var target = CurrentSlideIdx + 1;
        _idxOfTargetSlide = target;
        OnlyActive(CurrentSlideIdx, target);
        _buttonsDisabled = true;
        _slidesManager[target].onSlideWillShow();
        // Without the input routine a finger cannot shift the slides during the animation; a new
        // one starts once CurrentSlideIdx is up to date.
        StopRoutine(_inputRoutine);
        _inputRoutine = null;
        yield return AnimatedMove(CurrentSlideIdx, target);
        _buttonsDisabled = false;
        CurrentSlideIdx = target;
        _inputRoutine = StartRoutine(InputRoutine());
    }

    private IEnumerator FirstSlide()
    {
        _slidesManager[0].onSlideWillShow();
        StopRoutine(_inputRoutine);
        _inputRoutine = null;
        _idxOfTargetSlide = 0;
        _buttonsDisabled = true;
        // The way back passes over the slides in between, so all up to the current one are active
        // until AnimatedMove leaves only the first.
        for (var i = 0; i < _slides.Count; i++)
        {
            _slides[i].SetActive(i <= CurrentSlideIdx);
        }

        yield return AnimatedMove(CurrentSlideIdx, 0);
        CurrentSlideIdx = 0;
        _inputRoutine = StartRoutine(InputRoutine());
        _buttonsDisabled = false;
    }

    private IEnumerator SlideShow()
    {
        // A drag in progress delays the countdown, which then runs in full.
        while (_isCurrentlySliding)
        {
            yield return null;
        }

        var elapsed = 0f;
        do
        {
            // Waits at least one frame, even for a duration of zero.
            yield return null;
            elapsed += Time.DeltaTime;
        }
        while (elapsed < _slideDuration);

        // On the last slide the show goes back to the first if it loops and has more than one
        // slide; otherwise the timer simply ends. The moves run as routines of their own because
        // they stop this one.
        if (!ScrollToNextSlide() && _isSlideShowLoop && _slides.Count > 1)
        {
            StartRoutine(FirstSlide());
        }
    }
}
