using System.Numerics;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>Keeps a spawned action's x in step with the clock: on the perfect line exactly at the action's time.</summary>
public sealed class UserActionMover : SceneComponent
{
    /// <summary>Layout units of the song screen's world per world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    private bool _moving;
    private GameProgression.OnProgressDidUpdate? _onProgress;

    public GameProgression? gameProgression { get; private set; }

    public float time { get; private set; }

    public void Setup(float time, GameProgression gameProgression)
    {
        this.time = time;
        Bind(gameProgression);
        UpdatePosition(gameProgression, gameProgression.CurrentTime);
    }

    /// <summary>
    /// Listens to <paramref name="clock"/> from now on, moving only between <see cref="StartMovement"/> and
    /// <see cref="StopMovement"/>. Subscribed once, before the song, rather than at each note: every subscription
    /// copies the clock's whole list of listeners.
    /// </summary>
    public void Bind(GameProgression clock)
    {
        if (gameProgression == clock)
        {
            return;
        }

        Unbind();
        gameProgression = clock;
        clock.OnProgressDidUpdateDelegate += _onProgress ??= OnProgress;
    }

    public void StartMovement() => _moving = gameProgression is not null;

    public void StopMovement() => _moving = false;

    protected override void OnDestroyed()
    {
        StopMovement();
        Unbind();
    }

    private void Unbind()
    {
        if (gameProgression is not null)
        {
            gameProgression.OnProgressDidUpdateDelegate -= _onProgress;
        }
    }

    private void OnProgress(GameProgression clock, float currentTime)
    {
        if (_moving)
        {
            UpdatePosition(clock, currentTime);
        }
    }

    private void UpdatePosition(GameProgression clock, float currentTime)
    {
        var layout = Object.Layout;
        layout.AnchoredPosition = new Vector2(clock.TimeToForward(time - currentTime) * UnitsPerWorldUnit, layout.AnchoredPosition.Y);
    }
}
