using System.Numerics;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>Keeps a spawned action's x in step with the clock: on the perfect line exactly at the action's time.</summary>
public sealed class UserActionMover : SceneComponent
{
    /// <summary>Layout units of the song screen's world per world unit.</summary>
    public const float UnitsPerWorldUnit = 100;

    private bool _moving;

    public GameProgression? gameProgression { get; private set; }

    public float time { get; private set; }

    public void Setup(float time, GameProgression gameProgression)
    {
        this.time = time;
        this.gameProgression = gameProgression;
        UpdatePosition(gameProgression, gameProgression.CurrentTime);
    }

    public void StartMovement()
    {
        if (gameProgression is null)
        {
            return;
        }

        gameProgression.OnProgressDidUpdateDelegate -= UpdatePosition;
        gameProgression.OnProgressDidUpdateDelegate += UpdatePosition;
        _moving = true;
    }

    public void StopMovement()
    {
        if (gameProgression is not null && _moving)
        {
            gameProgression.OnProgressDidUpdateDelegate -= UpdatePosition;
        }

        _moving = false;
    }

    protected override void OnDestroyed() => StopMovement();

    private void UpdatePosition(GameProgression clock, float currentTime)
    {
        var layout = Object.Layout;
        layout.AnchoredPosition = new Vector2(clock.TimeToForward(time - currentTime) * UnitsPerWorldUnit, layout.AnchoredPosition.Y);
    }
}
