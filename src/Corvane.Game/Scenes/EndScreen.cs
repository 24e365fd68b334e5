/*
 * Builds the result popup under a given root and returns its EndGameScreen component, with the
 * popup left inactive. Build creates a scrim and a centred panel, fills the panel through the
 * helpers Text, ButtonAt and Sparkles, and passes the pieces and the game's services to the
 * component. The helpers anchor to the middle of their parent, so positions are offsets from the
 * centre and a negative y lies above it.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using GuitarApplication;
using InGame;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>The result screen of a song: title, score, best, three stars and the next, retry and track list buttons.</summary>
public static class EndScreen
{
    private const float ButtonWidth = 380;
    /// <summary>
    /// Three buttons, the two gaps between them and a margin on either side. The button positions
    /// in Build rely on the same sum, so a fourth button or another width has to go through these
    /// constants.
    /// </summary>
    private const float PanelWidth = (3 * ButtonWidth) + (2 * Spacing.Gap) + (2 * Spacing.Margin);

    public static EndGameScreen Build(SceneObject root, GameSceneServices services)
    {
        var screen = new SceneObject("EndGameScreen", root);
        screen.Layout.Stretch();
        screen.AddComponent(new Canvas { SortingOrder = CameraBlur.PopupSortingOrder + 30, OverrideSorting = true });
        var scrim = new SceneObject("Scrim", screen);
        scrim.Layout.Stretch();
        var background = scrim.AddComponent(new Image { Color = Palette.Scrim });
        var panel = new SceneObject("Panel", screen);
        panel.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(PanelWidth, 820));
        panel.AddComponent(new Image { Color = Palette.Panel, GradientColor = Palette.PanelDark, CornerRadius = 48, OutlineColor = Palette.Amber.WithAlpha(120) });

        var name = Text(panel, "SongName", TypeScale.Title, Palette.Cream, new Vector2(0, -330), bold: true);
        var artist = Text(panel, "SongArtist", TypeScale.Body, Palette.Muted, new Vector2(0, -266));
        var stars = new StartFill[3];
        for (var i = 0; i < stars.Length; i++)
        {
            // Gives x -230, 0 and 230. The middle star is lifted by 30 and is 210 across instead
            // of 180, so the three form an arch.
            var x = (i - 1) * 230f;
            var y = i == 1 ? -120f : -90f;
            var socket = new SceneObject($"Star{i}", panel);
            socket.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(i == 1 ? 210 : 180), new Vector2(x, y));
            var image = Widgets.Star(socket);
            stars[i] = socket.AddComponent(new StartFill { StartFillImage = image, StartFilledParticles = Sparkles(socket, Palette.StarSparkle, 40) });
        }

        var score = Text(panel, "Score", 110, SKColors.White, new Vector2(0, 45), bold: true);
        var scoreUnit = Text(panel, "ScoreUnit", TypeScale.Caption, Palette.Muted, new Vector2(250, 65));
        // Left alignment makes the unit's text begin at its box's left edge, next to the number it
        // trails. The box is narrowed from the 1000 that Text gives, and TrailingUnit is told
        // which label to follow and the gap to keep.
        scoreUnit.Alignment = Corvane.Engine.Text.TextAlignment.Left;
        scoreUnit.Object.Layout.SizeDelta = new Vector2(200, 42);
        scoreUnit.Object.AddComponent(new TrailingUnit { Value = score, Gap = 10 });
        var best = Text(panel, "Best", TypeScale.Heading, Palette.Amber, new Vector2(0, 170));
        var bestUnit = Text(panel, "BestUnit", TypeScale.Small, Palette.Muted, new Vector2(150, 174));
        bestUnit.Alignment = Corvane.Engine.Text.TextAlignment.Left;
        bestUnit.Object.Layout.SizeDelta = new Vector2(200, 36);
        bestUnit.Object.AddComponent(new TrailingUnit { Value = best, Gap = 6 });
        var bestCaption = Text(panel, "BestCaption", TypeScale.Caption, Palette.Muted, new Vector2(0, 128));
        bestCaption.Text = services.Texts("result_best_score");
        // A separate burst at the panel's centre, with three times the capacity of a single star's
        // 40.
        var burst = Sparkles(panel, Palette.Amber, 120);

        // Three equal buttons, each wide enough for the longest caption of either language at the body size.
        var next = ButtonAt(panel, "Next", services.Texts("result_next_song"), new Vector2(ButtonWidth + Spacing.Gap, 300), Palette.Amber, ButtonWidth);
        var retry = ButtonAt(panel, "Retry", services.Texts("result_retry"), new Vector2(0, 300), Palette.Teal, ButtonWidth);
        var list = ButtonAt(panel, "TrackList", services.Texts("result_track_list"), new Vector2(-(ButtonWidth + Spacing.Gap), 300), Palette.Muted, ButtonWidth);

        // GetSongs is called once, here, so the next button's handler works with the result of
        // that call. The alerts are passed as a lambda instead, so screen.World is read when they
        // are asked for. The exclamation mark only quiets the compiler, and a call while World is
        // null would throw.
        var end = screen.AddComponent(new EndGameScreen
        {
            stars = stars,
            AllStarsFilledParticles = burst,
            songName = name,
            songArtist = artist,
            score = score,
            maxScore = best,
            _scorePts = scoreUnit,
            _maxScorePts = bestUnit,
            texts = services.Texts,
            nextButton = next,
            restartButton = retry,
            trackListButton = list,
            _nextButtonHandler = new NextButtonHandler(services.Router, services.Loader, services.Songs.GetSongs(), services.AccompanimentDownloader, () => screen.World!.Alerts),
            router = services.Router,
            popupBackground = background,
            backgroundBlurMaterial = new BlurMaterial { Tint = Palette.PopupBlurTint },
            qualityManager = services.Quality,
            eventManager = services.EventManager,
            audioEngine = services.AudioEngine,
            shouldDisplayRatingRequest = services.ShouldDisplayRatingRequest,
        });
        // Hidden only after the component has its references; the caller shows it through the
        // returned component.
        screen.SetActive(false);
        return end;
    }

    /// <summary>
    /// The box is 1000 wide and 1.4 times the font size high, so the score at 110 gets 154. Callers
    /// that need a narrower box change SizeDelta afterwards.
    /// </summary>
    internal static Label Text(SceneObject parent, string name, float size, SKColor color, Vector2 position, bool bold = false)
    {
        var text = new SceneObject(name, parent);
        text.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(1000, size * 1.4f), position);
        return text.AddComponent(new Label { FontSize = size, Bold = bold, Color = color, ShadowColor = Palette.TextShadow });
    }

    /// <summary>
    /// The radius of 55 is half the height of 110, which gives round ends at any width. The title
    /// stays on one line and can shrink from the body size to the caption size, so a long
    /// translation has some room before it no longer fits.
    /// </summary>
    internal static Button ButtonAt(SceneObject parent, string name, string title, Vector2 position, SKColor color, float width = 260)
    {
        var buttonObject = new SceneObject(name, parent);
        buttonObject.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 110), position);
        var image = buttonObject.AddComponent(new Image { Color = color, GradientColor = color.WithAlpha(200), CornerRadius = 55 });
        var button = buttonObject.AddComponent(new Button { TargetGraphic = image });
        var label = new SceneObject("Title", buttonObject);
        label.Layout.Span(Vector2.Zero, Vector2.One, new Vector2(Spacing.Tight, 0), new Vector2(-Spacing.Tight, 0));
        label.AddComponent(new Label { Text = title, FontSize = TypeScale.Body, Bold = true, Color = Palette.Night, AutoSize = true, Wrap = false, MinFontSize = TypeScale.Caption });
        return button;
    }

    /// <summary>
    /// The emitter gets its own child object in the parent's centre, so the same method serves a
    /// star and the whole panel. Capacity is the only amount that differs between callers, besides
    /// the colour.
    /// </summary>
    private static ParticleSystem Sparkles(SceneObject parent, SKColor color, int capacity)
    {
        var holder = new SceneObject("Sparkles", parent);
        holder.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(80, 80));
        return holder.AddComponent(new ParticleSystem
        {
            Sprite = InGameArt.Spark(),
            Color = color,
            Speed = new Vector2(200, 700),
            Lifetime = new Vector2(0.5f, 1.1f),
            StartSize = new Vector2(14, 30),
            Gravity = 700,
            Additive = true,
            Capacity = capacity,
        });
    }
}
