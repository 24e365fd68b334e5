/*
 * Turns touches on one string at one fret into a note event and a short flash of feedback.
 * OnTouchEnter records the finger and calls Trigger, which raises NoteCellTriggered, shows the
 * feedback images and starts a countdown; OnUpdate runs that down and hides them. The fretboard
 * that builds the cell sets its size, place, string index and note sprites through the setters.
 * OnActivate starts following the handedness setting, and OnDeactivate ends that and drops held
 * fingers and remaining time. The scene references may be null, and whatever is absent is skipped.
 */
using System.Numerics;
using Brolt.Guitar.Touch;
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>
/// One string's cell on a fretboard: a finger pressing on it or sliding onto it plays the note, lights the
/// cell and shows the note's name for half a second. Each finger counts on its own.
/// </summary>
public sealed class ArpeggiosNoteCell : SceneComponent, ITouchZoneHandler
{
    public const float FeedbackSeconds = 0.5f;

    /// <summary>The animator's "hide" trigger, by id.</summary>
    public static readonly int HideHash = Animator.StringToHash("hide");

    /// <summary>
    /// Ids of the fingers now on the cell, each held at most once because OnTouchEnter checks
    /// before it adds.
    /// </summary>
    private readonly List<int> _triggeredBy = new(4);
    /// <summary>
    /// Scratch list that SetMasked fills and empties again, reused to spare an allocation on each
    /// call.
    /// </summary>
    private readonly List<Graphic> _feedbackGraphics = [];
    /// <summary>
    /// Seconds until the feedback hides; zero or less means nothing is showing.
    /// </summary>
    private float _feedbackLeft;
    /// <summary>
    /// Held only while the cell is active, so that OnDeactivate can dispose it.
    /// </summary>
    private ChangeFollower? _orientation;

    public event Action<int>? NoteCellTriggered;

    public SceneObject? _triggeredFeedbackContainer { get; set; }

    public Image? _triggeredSprite { get; set; }

    public SceneObject? _nameSpriteContainer { get; set; }

    public Image? _nameSpriteChar1 { get; set; }

    public Image? _nameSpriteChar2 { get; set; }

    public Image? _nameSpriteChar3 { get; set; }

    public float _nameSpriteCharSpacing { get; set; } = 26;

    public Image? _nameSpriteBg { get; set; }

    public ParticleSystem? _triggeredParticles { get; set; }

    public Animator? _animator { get; set; }

    /// <summary>The touch area, sized by <see cref="SetSize"/> through the cell's own layout.</summary>
    public TouchZone? _collider { get; set; }

    public int ParticleBurst { get; set; } = 14;

    public int _stringIndex { get; private set; }

    public UserSettings? _userSettings { get; set; }

    /// <summary>True while the name shows after a touch.</summary>
    public bool IsShowingFeedback => _feedbackLeft > 0;

    public bool _triggered => _triggeredBy.Count > 0;

    public void SetSize(float width, float height) => Object.Layout.SizeDelta = new Vector2(width, height);

    public void SetLocalPos(float x, float y) => Object.Layout.AnchoredPosition = new Vector2(x, y);

    public void SetTriggeredFeedbackContainerPos(float x, float y)
    {
        if (_triggeredFeedbackContainer is not null)
        {
            _triggeredFeedbackContainer.Layout.AnchoredPosition = new Vector2(x, y);
        }
    }

    public void SetStringIndex(int stringIndex) => _stringIndex = stringIndex;

    /// <summary>The cell's depth: a smaller one draws over its neighbours.</summary>
    public void SetOrder(float order) => Object.Layout.LocalZ = order;

    /// <summary>Whether the touch feedback shows only inside the neck's mask, or over the whole screen.</summary>
    public void SetMasked(bool masked)
    {
        if (_triggeredFeedbackContainer is null)
        {
            return;
        }

        // Inactive children are included, so graphics that are hidden now already carry the right
        // setting when they appear.
        _triggeredFeedbackContainer.GetComponentsInChildren(_feedbackGraphics, includeInactive: true);
        foreach (var graphic in _feedbackGraphics)
        {
            graphic.Maskable = masked;
        }

        _feedbackGraphics.Clear();
    }

    public void SetNoteName(Sprite? c1, Sprite? c2, Sprite? c3)
    {
        SetChar(_nameSpriteChar1, c1);
        SetChar(_nameSpriteChar2, c2);
        SetChar(_nameSpriteChar3, c3);
        var spacing = _nameSpriteCharSpacing;
        // The characters stay centred on the container: with a spacing of 26, two sit at -13 and
        // 13, and three at -26, 0 and 26.
        if (c3 is null)
        {
            Move(_nameSpriteChar1, -spacing / 2);
            Move(_nameSpriteChar2, spacing / 2);
            if (_nameSpriteChar3 is not null)
            {
                // The image may still be enabled from a three-character name shown when the name
                // changed.
                _nameSpriteChar3.Enabled = false;
            }
        }
        else
        {
            Move(_nameSpriteChar1, -spacing);
            Move(_nameSpriteChar2, 0);
            Move(_nameSpriteChar3, spacing);
        }
    }

    public void OnTouchEnter(int pointerId, bool pressed)
    {
        // A repeated enter from a finger already on the cell plays nothing, while a second finger
        // has its own id and triggers again.
        if (_triggeredBy.Contains(pointerId))
        {
            return;
        }

        _triggeredBy.Add(pointerId);
        Trigger();
    }

    /// <summary>
    /// Forgetting the finger lets it trigger again when it returns; feedback already showing runs
    /// out its time.
    /// </summary>
    public void OnTouchExit(int pointerId, bool released) => _triggeredBy.Remove(pointerId);

    protected override void OnCreate()
    {
        // Settings assigned before creation are kept.
        _userSettings ??= GuitarApplication.ApplicationGraph.GetUserSettings();
        SetFeedbackVisible(false);
    }

    protected override void OnActivate()
    {
        _orientation = ChangeFollower.GameOrientation(_userSettings, ApplyOrientation);
    }

    protected override void OnDeactivate()
    {
        _orientation?.Dispose();
        _orientation = null;
        // An id left behind would make OnTouchEnter ignore that finger once the cell is active
        // again.
        _triggeredBy.Clear();
        _feedbackLeft = 0;
        SetFeedbackVisible(false);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_feedbackLeft <= 0)
        {
            return;
        }

        // The remainder may pass below zero: 0.1 s left and a frame of 0.25 s give -0.15, which
        // hides the feedback in that frame.
        _feedbackLeft -= deltaTime;
        if (_feedbackLeft <= 0)
        {
            SetFeedbackVisible(false);
        }
    }

    // The note sounds first, then the cell lights and names it; a new touch restarts the half second.
    private void Trigger()
    {
        // Subscribers run inside this call, so one that throws stops the feedback from showing.
        NoteCellTriggered?.Invoke(_stringIndex);
        SetFeedbackVisible(true);
        _triggeredParticles?.Emit(ParticleBurst);
        if (_animator is not null)
        {
            _animator.Rebind();
            _animator.SetTrigger(HideHash);
        }

        _feedbackLeft = FeedbackSeconds;
    }

    private void SetFeedbackVisible(bool visible)
    {
        if (_triggeredSprite is not null)
        {
            _triggeredSprite.Enabled = visible;
        }

        if (_nameSpriteChar1 is not null)
        {
            // A place without a sprite stays disabled, as the third does for a natural such as
            // "e2".
            _nameSpriteChar1.Enabled = visible && _nameSpriteChar1.Sprite is not null;
        }

        if (_nameSpriteChar2 is not null)
        {
            _nameSpriteChar2.Enabled = visible && _nameSpriteChar2.Sprite is not null;
        }

        if (_nameSpriteChar3 is not null)
        {
            _nameSpriteChar3.Enabled = visible && _nameSpriteChar3.Sprite is not null;
        }

        if (_nameSpriteBg is not null)
        {
            _nameSpriteBg.Enabled = visible;
        }
    }

    private void ApplyOrientation(UserSettings.GameOrientation orientation)
    {
        if (_nameSpriteContainer is not null)
        {
            // A scale of -1 mirrors the name horizontally for left-handed play; any other
            // orientation restores 1.
            _nameSpriteContainer.Layout.Scale = new Vector2(orientation == UserSettings.GameOrientation.LeftHanded ? -1 : 1, 1);
        }
    }

    private static void SetChar(Image? renderer, Sprite? sprite)
    {
        if (renderer is not null)
        {
            renderer.Sprite = sprite;
        }
    }

    private static void Move(Image? renderer, float x)
    {
        if (renderer is not null)
        {
            renderer.Object.Layout.AnchoredPosition = new Vector2(x, 0);
        }
    }
}
