using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace InGame;

/// <summary>The current combo multiplier as plain text (2.0 reads "2"), a steady read-out beside the score.</summary>
public sealed class ComboLabelDisplayer : SceneComponent
{
    public Label test { get; set; } = null!;

    public ScoreManager scoreManager { get; set; } = null!;

    protected override void OnBegin()
    {
        scoreManager.OnNewComboDelegate += OnNewCombo;
        scoreManager.OnResteDelegate += OnScoreReset;
        Show(scoreManager.currentCombo);
    }

    protected override void OnDestroyed()
    {
        scoreManager.OnNewComboDelegate -= OnNewCombo;
        scoreManager.OnResteDelegate -= OnScoreReset;
    }

    private void OnNewCombo(ScoreManager sender, ScoreManager.Combo combo, int consecutiveCatch) => Show(combo);

    private void OnScoreReset() => Show(scoreManager.currentCombo);

    private void Show(ScoreManager.Combo combo) => test.Text = combo.scoreMultiplicateur.ToString(CultureInfo.InvariantCulture);
}
