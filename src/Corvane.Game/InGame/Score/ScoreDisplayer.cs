using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>The score label, counted up a few points a frame after each catch; quick catches are shown one after another.</summary>
public sealed class ScoreDisplayer : SceneComponent
{
    public const int incrementationByFrame = 5;

    // Room for many quick catches, so that scheduling one never grows the queue mid-song.
    private readonly Queue<(int Start, int Increment)> _scheduledIncrementation = new(32);
    private bool _counting;
    private int _added;
    private long _countedFrame;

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
            _counting = true;
            _added = 0;
            _countedFrame = Time.FrameCount;
            CountUp();
        }
    }

    private void OnScoreReset() => scoreText.Text = "0";

    // Counting is kept here rather than in a routine made for each catch: its first step runs at once, the next ones
    // after the frame's routines, one a frame.
    protected override void OnLateUpdate(float deltaTime)
    {
        if (_counting && Time.FrameCount != _countedFrame)
        {
            CountUp();
        }
    }

    private void CountUp()
    {
        while (_scheduledIncrementation.TryPeek(out var next))
        {
            if (_added < next.Increment)
            {
                _added = Math.Min(_added + incrementationByFrame, next.Increment);
                scoreText.SetNumber(next.Start + _added);
                return;
            }

            _scheduledIncrementation.Dequeue();
            _added = 0;
        }

        _counting = false;
    }

    protected override void OnDeactivate()
    {
        _counting = false;
        _added = 0;
        _scheduledIncrementation.Clear();
    }
}
