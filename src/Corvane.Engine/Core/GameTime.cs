namespace Corvane.Engine.Core;

/// <summary>The frame clock of a running world.</summary>
public sealed class GameTime
{
    /// <summary>Longest step a frame may take, so a stall never throws the game far ahead.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Speed of scaled time; 0 freezes it.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Advance(double realSeconds)
    {
        var step = (float)Math.Clamp(realSeconds, 0, MaximumDeltaTime);
        UnscaledDeltaTime = step;
        DeltaTime = step * TimeScale;
        UnscaledTime += step;
        Time += DeltaTime;
        FrameCount++;
    }
}
