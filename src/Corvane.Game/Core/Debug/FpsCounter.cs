/*
 * Counts frames over a real-time period and writes the rate to the label, in a routine that loops
 * from the component's creation.
 */
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Utils;

/// <summary>Shows the frames drawn per real second, measured over each period of <see cref="_updateFrequencyInSeconds"/>.</summary>
public sealed class FpsCounter : SceneComponent
{
    public Label? _fpsText { get; set; }

    public float _updateFrequencyInSeconds { get; set; } = 0.5f;

    protected override void OnCreate() => StartRoutine(Count());

    private IEnumerator Count()
    {
        // The period is read once here, so changing it after creation has no effect.
        var wait = new WaitRealSeconds(_updateFrequencyInSeconds);
        while (true)
        {
            var frames = Time.FrameCount;
            var since = Time.UnscaledTime;
            yield return wait;
            // Divides by the time that really passed, as the wait can overrun: 31 frames in 0.52 s
            // give 59.6, shown as 60.
            var fps = (Time.FrameCount - frames) / (Time.UnscaledTime - since);
            _fpsText?.SetNumber((long)Math.Round(fps, MidpointRounding.ToEven));
        }
    }
}
