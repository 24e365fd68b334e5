using System.Numerics;

namespace InGame;

/// <summary>A timing window on the game clock, both ends included; x is its start and y its end, in seconds.</summary>
public sealed class GameTimeInterleave(float start, float end, GameProgression gameProgression)
{
    public Vector2 timeInterleave { get; set; } = new(start, end);

    public GameProgression gameProgression { get; set; } = gameProgression;

    private float Half => (timeInterleave.Y - timeInterleave.X) / 2;

    public bool IsOnInterleave()
    {
        var t = gameProgression.CurrentTime;
        return timeInterleave.X <= t && t <= timeInterleave.Y;
    }

    public float Middle() => timeInterleave.X + Half;

    /// <summary>-1 at the window's start, 0 in its middle, 1 at its end.</summary>
    public float NormalizeDistanceToMiddle() => (gameProgression.CurrentTime - Middle()) / Half;

    public float ClampedNormalizeDistanceToMiddle() => Math.Clamp(NormalizeDistanceToMiddle(), -1f, 1f);

    /// <summary>1 on the middle, falling to 0 at either end and staying 0 outside.</summary>
    public float Accuracy() => 1 - Math.Abs(ClampedNormalizeDistanceToMiddle());

    public bool IsTooLate() => gameProgression.CurrentTime >= timeInterleave.Y;
}
