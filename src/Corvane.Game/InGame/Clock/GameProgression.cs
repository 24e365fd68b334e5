using Brolt.Audio;
using Corvane.Engine.Scenes;
using GuitarApplication;
using Utils;

namespace InGame;

/// <summary>
/// The song screen's clock, in seconds on the accompaniment's time line: the position being heard on player 0,
/// which plays the lead-in as silence before the music; until the player runs, the lead-in is counted by frame
/// time up to 0. So a late frame never lets the actions drift from the music. It never runs backward within a run. It runs while its object is active.
/// </summary>
public sealed class GameProgression : SceneComponent
{
    /// <summary>World units per second of song.</summary>
    public const float ForwardBySecond = 10;

    private Player? _player;

    public delegate void OnProgressDidUpdate(GameProgression sender, float currentTime);

    public event OnProgressDidUpdate? OnProgressDidUpdateDelegate;

    public GameSceneLayout sceneLayout { get; set; } = new();

    public UserSettings? userSettings { get; set; }

    /// <summary>Where the player's sound comes from: player 0 of the main scene's audio engine.</summary>
    public Func<Player>? playerSource { get; set; }

    public float CurrentTime { get; set; }

    public float StartTime { get; set; } = -1;

    /// <summary>The perfect line's x; the desktop build counts as an Android device, so a 4:3 window gets the tablet layout.</summary>
    public float PerfectForwardOffset =>
        ScreenUtils.IsScreen4_3Ratio() ? sceneLayout.perfectPositionForAndroidTablet : sceneLayout.perfectPosition;

    public float ForwardProgression => TimeToForward(CurrentTime);

    public static float DurationToDimention(float duration) => duration * ForwardBySecond;

    public static float DimentionToDuration(float dimention) => dimention / ForwardBySecond;

    public void StartProgression()
    {
        TakePlayer();
        CurrentTime = StartTime;
        Object.SetActive(true);
    }

    /// <summary>Runs on; past the lead-in it picks up where the music really stopped, a fade later than the clock did.</summary>
    public void Resume()
    {
        TakePlayer();
        if (CurrentTime >= 0 && _player is not null)
        {
            CurrentTime = Math.Max(CurrentTime, _player.GetCurrentTime());
        }

        Object.SetActive(true);
    }

    public void StopProgression() => Object.SetActive(false);

    /// <summary>
    /// Stops as <see cref="StopProgression"/>, but where the music is now rather than at the frame's last reading: a
    /// pause comes up to a frame after that reading, the music plays on meanwhile, and the resume picks up where the
    /// music stopped, so a picture left a frame behind would jump that frame at the resume.
    /// </summary>
    public void PauseProgression()
    {
        if (GetIsRunning() && _player?.IsPlaying() == true)
        {
            CurrentTime = Math.Max(CurrentTime, _player.GetCurrentTime());
            OnProgressDidUpdateDelegate?.Invoke(this, CurrentTime);
        }

        StopProgression();
    }

    public void Reset() => CurrentTime = StartTime;

    public bool GetIsRunning() => Object.ActiveInHierarchy;

    /// <summary>World x of a time: 10 units a second from the perfect line, mirrored for a left-handed player.</summary>
    public float TimeToForward(float time)
    {
        var forward = (time * ForwardBySecond) + PerfectForwardOffset;
        return IsLeftHanded ? -forward : forward;
    }

    public float ForwardToTime(float forward) => ((IsLeftHanded ? -forward : forward) - PerfectForwardOffset) / ForwardBySecond;

    private bool IsLeftHanded => userSettings?.GetGameOrientation() == UserSettings.GameOrientation.LeftHanded;

    protected override void OnCreate()
    {
        Object.SetActive(false);
        CurrentTime = StartTime;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_player?.IsPlaying() == true)
        {
            // The music plays the lead-in as silence before itself: its position counts the lead-in too.
            CurrentTime = Math.Max(CurrentTime, _player.GetCurrentTime());
        }
        else if (CurrentTime < 0)
        {
            CurrentTime = Math.Min(0, CurrentTime + deltaTime);
        }
        else if (_player is not null)
        {
            // The heard position only moves forward while playing; a stop or reload would read 0, which this run is past.
            CurrentTime = Math.Max(CurrentTime, _player.GetCurrentTime());
        }

        OnProgressDidUpdateDelegate?.Invoke(this, CurrentTime);
    }

    private void TakePlayer() => _player ??= playerSource?.Invoke();
}
