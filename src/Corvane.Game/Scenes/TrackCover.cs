using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>Dresses a song card's cover for the title it shows: the title's first letter on a colour of its own.</summary>
public sealed class TrackCover : SceneComponent
{
    private string? _shown;

    public Label title { get; set; } = null!;

    public Label initial { get; set; } = null!;

    public Image tint { get; set; } = null!;

    /// <summary>A hue picked from the title's letters: each song keeps its colour wherever it sits in the list.</summary>
    public static float HueOf(string text)
    {
        var hash = 17u;
        foreach (var c in text)
        {
            hash = (hash * 31) + c;
        }

        return hash % 360;
    }

    protected override void OnLateUpdate(float deltaTime)
    {
        if (string.Equals(_shown, title.Text, StringComparison.Ordinal))
        {
            return;
        }

        _shown = title.Text;
        var hue = HueOf(_shown);
        tint.Color = SKColor.FromHsv(hue, 62, 78);
        tint.GradientColor = SKColor.FromHsv((hue + 24) % 360, 74, 42);
        var letters = _shown.TrimStart('¡', '¿', '"', '\'', ' ');
        initial.Text = letters.Length > 0 ? char.ToUpperInvariant(letters[0]).ToString() : string.Empty;
    }
}
