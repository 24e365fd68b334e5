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

    // A whole multiplier, as every tier is, is written without making a string on the frame the combo rises.
    private void Show(ScoreManager.Combo combo)
    {
        var multiplier = combo.scoreMultiplicateur;
        if (multiplier == MathF.Truncate(multiplier) && Math.Abs(multiplier) < 1e9f)
        {
            test.SetNumber((long)multiplier);
        }
        else
        {
            test.Text = multiplier.ToString(CultureInfo.InvariantCulture);
        }
    }
}
