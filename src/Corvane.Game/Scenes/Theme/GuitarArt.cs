using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Game.Scenes.Theme;

/// <summary>
/// The guitar screens' small pieces of art drawn at start-up: the chord diagram's fingerboard, finger
/// dots, crosses, the lit note cell and the note-name bubble. Drawn once per process and shared.
/// </summary>
public static class GuitarArt
{
    /// <summary>The chord diagram's sprite size and grid, in its pixels: six strings, five fret rows.</summary>
    public const int DiagramWidth = 520;
    public const int DiagramHeight = 640;
    public const float GridLeft = 70;
    public const float GridRight = 450;
    public const float GridTop = 100;
    public const float RowHeight = 100;
    public const int Rows = 5;

    private static Sprite? _diagramNut;
    private static Sprite? _diagramNeck;
    private static Sprite? _cellGlow;
    private static Sprite? _nameBubble;
    private static Sprite? _spark;
    private static Sprite? _muteMark;

    /// <summary>The diagram that starts at the nut.</summary>
    public static Sprite DiagramWithNut() => _diagramNut ??= Diagram(nut: true);

    /// <summary>The diagram higher up the neck.</summary>
    public static Sprite DiagramUpTheNeck() => _diagramNeck ??= Diagram(nut: false);

    /// <summary>The x of string i on the diagram, as a share of its width.</summary>
    public static float DiagramStringX(int i) => (GridLeft + (i * (GridRight - GridLeft) / 5f)) / DiagramWidth;

    /// <summary>The middle of fret row k on the diagram, as a share of its height from the top.</summary>
    public static float DiagramRowY(int k) => (GridTop + ((k + 0.5f) * RowHeight)) / DiagramHeight;

    /// <summary>The row of crosses, above the nut.</summary>
    public static float DiagramCrossY => (GridTop - 52f) / DiagramHeight;

    /// <summary>The warm glow under a finger on the neck.</summary>
    public static Sprite CellGlow() => _cellGlow ??= Draw("cell-glow", 200, 120, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(100, 60), 96,
            [new SKColor(255, 214, 140, 230), new SKColor(255, 170, 70, 120), new SKColor(255, 140, 40, 0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.Scale(1, 0.62f, 100, 60);
        canvas.DrawCircle(100, 60, 96, paint);
    });

    /// <summary>The dark bubble the note's name shows in.</summary>
    public static Sprite NameBubble() => _nameBubble ??= Draw("name-bubble", 132, 84, canvas =>
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        canvas.DrawRoundRect(new SKRect(8, 10, 124, 78), 30, 30, shadow);
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, 74), [new SKColor(58, 44, 40), new SKColor(30, 22, 22)], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(6, 6, 126, 74), 30, 30, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(250, 190, 110, 200) };
        canvas.DrawRoundRect(new SKRect(7, 7, 125, 73), 29, 29, rim);
    });

    /// <summary>The mark of a string the chord leaves silent: a cross on a dark disc.</summary>
    public static Sprite MuteMark() => _muteMark ??= Draw("mute-mark", 60, 60, canvas =>
    {
        using var disc = new SKPaint { IsAntialias = true, Color = new SKColor(24, 16, 16, 210) };
        canvas.DrawCircle(30, 30, 27, disc);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = new SKColor(236, 96, 80) };
        canvas.DrawCircle(30, 30, 26, rim);
        using var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = new SKColor(250, 120, 100) };
        canvas.DrawLine(20, 20, 40, 40, cross);
        canvas.DrawLine(40, 20, 20, 40, cross);
    });

    /// <summary>A soft spark for the bursts of played notes.</summary>
    public static Sprite Spark() => _spark ??= Draw("spark", 48, 48, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(24, 24), 24,
            [new SKColor(255, 255, 240, 255), new SKColor(255, 200, 120, 140), new SKColor(255, 160, 60, 0)],
            [0f, 0.35f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawCircle(24, 24, 24, paint);
    });

    private static Sprite Diagram(bool nut) => Draw(nut ? "diagram-nut" : "diagram-neck", DiagramWidth, DiagramHeight, canvas =>
    {
        var board = new SKRect(GridLeft - 34, GridTop - (nut ? 14 : 26), GridRight + 34, GridTop + (Rows * RowHeight) + 14);
        using (var wood = new SKPaint { IsAntialias = true })
        {
            wood.Shader = SKShader.CreateLinearGradient(new SKPoint(board.Left, 0), new SKPoint(board.Right, 0),
                [new SKColor(58, 36, 26), new SKColor(84, 54, 36), new SKColor(58, 36, 26)], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(board, 14, 14, wood);
        }

        using var fret = new SKPaint { IsAntialias = true, Color = new SKColor(214, 210, 200), StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        for (var k = nut ? 1 : 0; k <= Rows; k++)
        {
            var y = GridTop + (k * RowHeight);
            canvas.DrawLine(board.Left + 6, y, board.Right - 6, y, fret);
        }

        if (nut)
        {
            using var bone = new SKPaint { IsAntialias = true, Color = new SKColor(246, 238, 214) };
            canvas.DrawRoundRect(new SKRect(board.Left + 4, GridTop - 12, board.Right - 4, GridTop + 6), 4, 4, bone);
        }

        for (var i = 0; i < 6; i++)
        {
            var x = GridLeft + (i * (GridRight - GridLeft) / 5f);
            using var wire = new SKPaint { IsAntialias = true, Color = new SKColor(236, 224, 196), StrokeWidth = 6.5f - i };
            canvas.DrawLine(x, board.Top + 2, x, board.Bottom - 2, wire);
        }
    });

    private static Sprite Draw(string name, int width, int height, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas);
        return new Sprite(name, surface.Snapshot());
    }
}
