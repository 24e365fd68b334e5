using System.Collections;
using Brolt.Audio;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace GuitarApplication;

/// <summary>The in-game slider of how far the accompaniment has played, refreshed every 0.1 s while a run plays.</summary>
public sealed class ProgressBar : SceneComponent
{
    private StoppableCoroutine _routine;

    /// <summary>The slider's fill, 0 to 1.</summary>
    public Image Slider { get; set; } = null!;

    /// <summary>The main scene's audio engine, once the launch flow has made it.</summary>
    public Func<MusicGamingAudioEngine?> audioEngine { get; set; } = () => null;

    public void StartProgression()
    {
        var engine = audioEngine() ?? throw new InvalidOperationException(
            GuitarSceneGraph.Live is null ? GuitarSceneGraph.NotInstantiatedMessage : "The audio engine is not ready.");
        var player = engine.GetMultiPlayerUnit().GetPlayer(0);
        _routine.StartRoutine(this, UpdateRoutine(player));
    }

    public void StopProgression()
    {
        _routine.StopRoutine(this);
        Reset();
    }

    public void Reset() => Slider.FillAmount = 0;

    public IEnumerator UpdateRoutine(Player player)
    {
        while (true)
        {
            var total = player.GetTotalTime();
            Slider.FillAmount = total > 0 ? Math.Clamp(player.GetCurrentTime() / total, 0, 1) : 0;
            var until = Time.Time + 0.1;
            while (Time.Time < until)
            {
                yield return null;
            }
        }
    }

    protected override void OnBegin() => Reset();
}
