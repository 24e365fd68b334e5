namespace Corvane.Engine.Animation;

/// <summary>A value at a time, reached from the previous key along <see cref="Ease"/>.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.Linear);
