using System.Numerics;
using Corvane.Engine.Scenes;
using GuitarApplication;

namespace InGame;

/// <summary>Plays the banner of a combo multiplier each time the multiplier rises; on the side away from the strumming hand.</summary>
public sealed class ComboDisplayer : SceneComponent
{
    private ScoreManager.Combo _lastCombo;

    /// <summary>Entry k is the banner of multiplier k + 2.</summary>
    public ComboUI[] comboUIs { get; set; } = [];

    public UserSettings userSettings { get; set; } = null!;

    public float leftHandedXPosition { get; set; }

    public ScoreManager scoreManager { get; set; } = null!;

    protected override void OnBegin()
    {
        scoreManager.OnNewComboDelegate += OnNewCombo;
        scoreManager.OnResteDelegate += OnScoreReset;
        _lastCombo = scoreManager.currentCombo;
        Place(userSettings.GetGameOrientation());
        userSettings.GameOrientationChanged += Place;
    }

    protected override void OnDestroyed()
    {
        scoreManager.OnNewComboDelegate -= OnNewCombo;
        scoreManager.OnResteDelegate -= OnScoreReset;
        userSettings.GameOrientationChanged -= Place;
    }

    private void Place(UserSettings.GameOrientation orientation)
    {
        var layout = Object.Layout;
        var x = orientation == UserSettings.GameOrientation.LeftHanded ? leftHandedXPosition : -leftHandedXPosition;
        layout.AnchoredPosition = new Vector2(x, layout.AnchoredPosition.Y);
    }

    private void OnNewCombo(ScoreManager sender, ScoreManager.Combo combo, int consecutiveCatch)
    {
        if (combo.scoreMultiplicateur > _lastCombo.scoreMultiplicateur)
        {
            var k = (int)combo.scoreMultiplicateur - 2;
            if (k >= 0 && k < comboUIs.Length)
            {
                comboUIs[k].Play();
            }
        }

        _lastCombo = combo;
    }

    private void OnScoreReset() => _lastCombo = scoreManager.currentCombo;
}
