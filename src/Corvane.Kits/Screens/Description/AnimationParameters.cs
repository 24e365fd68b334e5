namespace Brolt.Kit.DynamicView;

/// <summary>One animation of a view, run each time its slide is shown.</summary>
public sealed class AnimationParameters
{
    public string? Style { get; set; }

    public float Duration { get; set; }

    public float InitialDelay { get; set; }

    public float LoopDelay { get; set; }

    /// <summary>Repeats: 1 + floor(loop) runs when 0 or more; negative runs for as long as the slide shows.</summary>
    public float Loop { get; set; }

    /// <summary>Whether another run follows run <paramref name="finishedRun"/> (counted from 1).</summary>
    public bool RunsAgainAfter(int finishedRun) => Loop < 0 || Loop >= finishedRun;
}
