namespace Corvane.Engine.Animation;

/// <summary>Easing curves from 0..1 to 0..1.</summary>
public enum Ease
{
    Linear = 0,
    InQuad = 1,
    OutQuad = 2,
    InOutQuad = 3,
    OutCubic = 4,
    OutBack = 5,
    Step = 6,
}
