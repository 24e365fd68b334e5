namespace Corvane.Engine.Animation;

/// <summary>A notice sent when a clip's playback passes a time.</summary>
public sealed record AnimationEvent(float Time, Action Action);
