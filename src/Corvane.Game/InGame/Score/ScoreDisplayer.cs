using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>The score label, counted up a few points a frame after each catch; quick catches are shown one after another.</summary>
public sealed class ScoreDisplayer : SceneComponent
{
    public const int incrementationByFrame = 5;

    private readonly Queue<(int Start, int Increment)> _scheduledIncrementation = new();
    private bool _counting;

    public const string PointsTranslationKey = "ingame_pts_number_indicator";

    /// <summary>The unit beside the score.</summary>
    public Label _scorePtsLabel { get; set; } = null!;

    public Label scoreText { get; set; } = null!;

    public Func<string, string> texts { get; set; } = key => key;

    public ScoreManager scoreManager { get; set; } = null!;

    protected override void OnBegin()
    {
        _scorePtsLabel.Text = texts(PointsTranslationKey).Replace("{0} ", string.Empty, StringComparison.Ordinal);
        scoreText.Text = "0";
        scoreManager.OnScoreIncrementationDelegate += OnScoreIncrement;
        scoreManager.OnResteDelegate += OnScoreReset;
    }

    protected override void OnDestroyed()
    {
        scoreManager.OnScoreIncrementationDelegate -= OnScoreIncrement;
        scoreManager.OnResteDelegate -= OnScoreReset;
    }

    private void OnScoreIncrement(ScoreManager sender, int newScore, int incrementation)
    {
        _scheduledIncrementation.Enqueue((newScore - incrementation, incrementation));
        if (!_counting && IsActiveAndEnabled)
        {
            StartRoutine(CountUp());
        }
    }

    private void OnScoreReset() => scoreText.Text = "0";

    private IEnumerator CountUp()
    {
        _counting = true;
        while (_scheduledIncrementation.TryPeek(out var next))
        {
            var added = 0;
            while (added < next.Increment)
            {
                added = Math.Min(added + incrementationByFrame, next.Increment);
                scoreText.SetNumber(next.Start + added);
                yield return null;
            }

            _scheduledIncrementation.Dequeue();
        }

        _counting = false;
    }

    protected override void OnDeactivate()
    {
        _counting = false;
        _scheduledIncrementation.Clear();
    }
}
