/*
 * Paints the built-in screens' pictures with SkiaSharp. Each public method creates a bitmap,
 * paints it from back to front through a temporary canvas and returns it, leaving the caller to
 * dispose it. The private helpers draw one motif, such as a card, star, pick or chord diagram,
 * onto a canvas they are handed. Most measures are fractions of the picture's size, but some
 * margins, corners and line widths are fixed pixels and do not scale. No state passes between
 * calls, so pictures and strum frames can be made in any order.
 */
using Corvane.Assets.Art;
using Corvane.Assets.Fonts;
using Corvane.Assets.Skins;
using SkiaSharp;
using static Corvane.Assets.Screens.ScreenPalette;
using static Corvane.Game.Scenes.Theme.Palette;

#pragma warning disable CA5394 // seeded, so the art comes out the same bytes every time

namespace Corvane.Assets.Screens;

/// <summary>
/// The pictures of the built-in screens, drawn here: a stage background, a guitar welcome, a track list, a
/// chord grid, the strum clip's frames, the gallery's app icons and the two checkbox states.
/// </summary>
public static class ScreenArt
{
    /// <summary>
    /// Used wherever a painted bitmap is placed on a canvas; the mipmaps keep fine detail from
    /// flickering or breaking up when the bitmap is shrunk.
    /// </summary>
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Paints a square backdrop: a vertical gradient, then three coloured glows, then 140 faint
    /// specks on top.
    /// </summary>
    public static SKBitmap Stage(int size)
    {
        var bitmap = Materials.NewCanvasBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using (var floor = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), [new SKColor(34, 26, 36), Night, new SKColor(12, 9, 14)], [0, 0.6f, 1], SKShaderTileMode.Clamp) })
        {
            canvas.DrawRect(0, 0, size, size, floor);
        }

        Glow(canvas, new SKPoint(size * 0.28f, size * 0.12f), size * 0.55f, Amber.WithAlpha(70));
        Glow(canvas, new SKPoint(size * 0.78f, size * 0.2f), size * 0.45f, Teal.WithAlpha(36));
        // The centre lies just below the bottom edge, so only the upper part of this glow shows.
        Glow(canvas, new SKPoint(size * 0.5f, size * 1.05f), size * 0.6f, AmberDeep.WithAlpha(46));
        using var dust = new SKPaint { IsAntialias = true };
        // The fixed seed makes the specks repeat, and so does the order of the calls: x, y, alpha,
        // radius. Adding or moving a call to random shifts every later speck. Alpha runs from 8 to
        // 39 and the radius from 0.6 to 2.8 pixels.
        var random = new Random(7);
        for (var i = 0; i < 140; i++)
        {
            var x = (float)random.NextDouble() * size;
            var y = (float)random.NextDouble() * size;
            dust.Color = Cream.WithAlpha((byte)random.Next(8, 40));
            canvas.DrawCircle(x, y, (float)(random.NextDouble() * 2.2) + 0.6f, dust);
        }

        return bitmap;
    }

    /// <summary>
    /// Paints a round guitar body on a transparent ground, with the folk family's rosette inside it
    /// and its strings across the full width. The radius is 46% of the shorter side: 800 by 600
    /// gives 276.
    /// </summary>
    public static SKBitmap Welcome(int width, int height)
    {
        var bitmap = Transparent(width, height);
        using var canvas = new SKCanvas(bitmap);
        var family = SkinFamilies.Folk;
        var centre = new SKPoint(width / 2f, height / 2f);
        var radius = Math.Min(width, height) * 0.46f;
        // The gradient runs to 1.1 times the radius, so the disc's edge stops a little short of
        // the darkest colour.
        using (var body = new SKPaint { IsAntialias = true, Shader = SKShader.CreateRadialGradient(centre, radius * 1.1f, [new SKColor(214, 160, 96), new SKColor(150, 92, 44), new SKColor(90, 50, 22)], [0, 0.7f, 1], SKShaderTileMode.Clamp) })
        {
            using var shadow = Materials.SoftShadow(radius * 0.08f, 150);
            // Drawn before the body and slightly lower, so only a soft rim of shadow shows beneath
            // it.
            canvas.DrawCircle(centre.X, centre.Y + (radius * 0.05f), radius, shadow);
            canvas.DrawCircle(centre, radius, body);
        }

        using (var rosette = family.Soundbox.Paint(family))
        {
            // At 2.1 radii the rosette is a little larger than the disc, whose diameter is 2, so
            // it reaches the edge all round and the circular clip trims the rest.
            var size = radius * 2.1f;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2));
            using var clipBuilder = new SKPathBuilder();
            clipBuilder.AddCircle(centre.X, centre.Y, radius);
            using var clip = clipBuilder.Detach();
            canvas.ClipPath(clip, antialias: true);
            canvas.DrawBitmap(rosette, SKRect.Create(centre.X - (size / 2), centre.Y - (size / 2), size, size), Sampling);
            // Lifts the clip; otherwise the outer half of the rim and the string ends beyond the
            // disc would be cut off.
            canvas.Restore();
        }

        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.035f, Color = Cream.WithAlpha(200) })
        {
            canvas.DrawCircle(centre, radius, rim);
        }

        Strings(canvas, family, width, centre.Y, radius * 0.12f, 0);
        return bitmap;
    }

    /// <summary>One frame of the strum clip: a pick sweeps down across six strings, each ringing once it is hit.</summary>
    public static SKBitmap StrumFrame(int width, int height, int frame, int frames)
    {
        // The scene is painted anew for each frame and depends only on the arguments, so the still
        // layers match from frame to frame.
        var family = SkinFamilies.Folk;
        var bitmap = Materials.NewCanvasBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using (var wood = WoodPainter.Paint(width, height, family.Top))
        {
            canvas.DrawBitmap(wood, 0, 0, Sampling);
        }

        using (var rosette = family.Soundbox.Paint(family))
        {
            var size = height * 1.15f;
            canvas.DrawBitmap(rosette, SKRect.Create((width - size) / 2, (height - size) / 2, size, size), Sampling);
        }

        // A translucent brown over wood and rosette tones both down, so that the strings drawn
        // later stand out.
        using (var warmth = new SKPaint { Color = new SKColor(120, 62, 18, 90) })
        {
            canvas.DrawRect(0, 0, width, height, warmth);
        }

        using (var vignette = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(width / 2f, height / 2f), width * 0.62f, [SKColors.Transparent, new SKColor(10, 5, 2, 170)], [0.55f, 1], SKShaderTileMode.Clamp) })
        {
            canvas.DrawRect(0, 0, width, height, vignette);
        }

        // The pick travels down over the first half of the loop, then the strings ring out.
        var t = frame / (float)frames;
        // Goes from 0 to 1 while t goes from 0 to 0.45, then stays at 1: in a clip of 20 frames,
        // frame 9 is the first with the sweep complete.
        var sweep = Math.Clamp(t / 0.45f, 0, 1);
        var spacing = height / 7.6f;
        // Six strings span five gaps, so the first lies 2.5 gaps above the middle. The pick starts
        // one gap above the first string and stops half a gap below the last. With a height of 760
        // the gap is 100, the strings run from 130 to 630 and the pick from 30 to 680.
        var top = (height / 2f) - (2.5f * spacing);
        var pickY = top - spacing + (sweep * 6.5f * spacing);
        using var stringPaint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        for (var s = 0; s < 6; s++)
        {
            var y = top + (s * spacing);
            // Solves the pickY formula for the moment the tip reaches this string, so ringing
            // starts on contact: about t = 0.07 for the first string and 0.42 for the last. Change
            // the sweep's 6.5 or 0.45 and this line must change with it.
            var hitAt = ((y - top + spacing) / (6.5f * spacing)) * 0.45f;
            var since = t - hitAt;
            // Zero before the hit, which keeps the string straight; then 0.3 of a gap, dying away
            // exponentially. As t nears 1 even the last string is down to about 5% of that, so the
            // jump back to the still first frame is small.
            var amplitude = since >= 0 ? spacing * 0.3f * MathF.Exp(-since * 5f) : 0;
            // From 8.5 pixels for the top string to 3.5 for the bottom one, whatever the picture's
            // size.
            var thickness = 8.5f - (s * 1f);
            using var wire = new SKPathBuilder();
            wire.MoveTo(0, y);
            for (var x = 0; x <= width; x += 4)
            {
                // Zero at both sides of the picture, which pins the string's ends, and 1 in the
                // middle.
                var envelope = MathF.Sin(MathF.PI * x / width);
                // One and a half waves across the width; the frame number moves the phase on, and
                // adding s keeps the strings from swinging in step.
                var wave = MathF.Sin((x / (float)width * MathF.PI * 3) + (frame * 1.9f) + s) * amplitude * envelope;
                wire.LineTo(x, y + wave);
            }

            using var path = wire.Detach();
            stringPaint.StrokeWidth = thickness;
            // First pass: a blurred dark copy, shifted down by nearly the string's thickness, as
            // its shadow on the wood.
            stringPaint.Color = new SKColor(0, 0, 0, 110);
            stringPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            canvas.Save();
            canvas.Translate(0, thickness * 0.9f);
            canvas.DrawPath(path, stringPaint);
            canvas.Restore();
            // Second pass: an amber glow that widens and brightens with the swing and is left out
            // once the swing is half a pixel or less. Its alpha reaches the cap of 150 at an
            // amplitude of about 6.8 pixels.
            if (amplitude > 0.5f)
            {
                stringPaint.StrokeWidth = thickness + (amplitude * 1.4f);
                stringPaint.Color = Amber.WithAlpha((byte)Math.Min(150, amplitude * 22));
                stringPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
                canvas.DrawPath(path, stringPaint);
            }

            // The paint is shared by all passes and strings, so the blur must be cleared or the
            // metal would come out soft.
            stringPaint.MaskFilter = null;
            stringPaint.StrokeWidth = thickness;
            // The upper four strings get brass tones, the lower two plain steel.
            var wound = s < 4;
            SKColor[] metal = wound ? [new SKColor(255, 236, 190), new SKColor(214, 170, 100), new SKColor(120, 80, 36)] : [new SKColor(255, 255, 255), new SKColor(210, 212, 216), new SKColor(110, 112, 118)];
            // The gradient spans the string's thickness at its resting height, which makes it look
            // round; where the swing carries it outside that band, Clamp gives it the end colours.
            stringPaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - (thickness / 2)), new SKPoint(0, y + (thickness / 2)), metal, SKShaderTileMode.Clamp);
            canvas.DrawPath(path, stringPaint);
            // A shader takes the place of the paint's colour, so leaving it set would tint the
            // next string's shadow and glow.
            stringPaint.Shader = null;
        }

        // Drawn after the strings so that it lies over them. Opacity stays at 1 until t = 0.45,
        // when the sweep ends, and falls to 0 at t = 0.6; at 0.525 it is 0.5.
        if (t < 0.6f)
        {
            Pick(canvas, new SKPoint(width * 0.56f, pickY), spacing * 1.25f, 1 - Math.Clamp((t - 0.45f) / 0.15f, 0, 1));
        }

        return bitmap;
    }

    /// <summary>
    /// Paints a card with one row per song: a coloured tile with a note, the title above the
    /// artist, and three stars. An empty list leaves just the card.
    /// </summary>
    public static SKBitmap TrackList(int width, int height, IReadOnlyList<(string Title, string Artist, int Stars, SKColor Tile)> songs)
    {
        var bitmap = Transparent(width, height);
        using var canvas = new SKCanvas(bitmap);
        var card = new SKRect(width * 0.06f, height * 0.05f, width * 0.94f, height * 0.95f);
        Card(canvas, card, 34);
        using var boldFace = SKTypeface.FromFile(FontPackager.SystemPath("DejaVuSans-Bold.ttf"));
        using var regular = SKTypeface.FromFile(FontPackager.SystemPath("DejaVuSans.ttf"));
        // The extra 0.4 of a row is the margin, half above and half below: five songs on a card
        // 540 high give rows of 100 and margins of 20.
        var row = card.Height / (songs.Count + 0.4f);
        for (var i = 0; i < songs.Count; i++)
        {
            var (title, artist, stars, tile) = songs[i];
            var top = card.Top + (row * 0.2f) + (i * row);
            var rowRect = new SKRect(card.Left + 24, top + 8, card.Right - 24, top + row - 8);
            // The second row is tinted as if selected; a list of one song has no tinted row.
            using (var fill = new SKPaint { IsAntialias = true, Color = i == 1 ? Amber.WithAlpha(46) : SKColors.White.WithAlpha(10) })
            {
                canvas.DrawRoundRect(rowRect, 22, 22, fill);
            }

            var tileRect = SKRect.Create(rowRect.Left + 16, rowRect.MidY - (row * 0.32f), row * 0.64f, row * 0.64f);
            using (var art = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(tileRect.Left, tileRect.Top), new SKPoint(tileRect.Right, tileRect.Bottom), [tile, Materials.Shade(tile, 0.55)], SKShaderTileMode.Clamp) })
            {
                canvas.DrawRoundRect(tileRect, 16, 16, art);
            }

            Note(canvas, new SKPoint(tileRect.MidX, tileRect.MidY), tileRect.Width * 0.36f);
            var textX = tileRect.Right + 24;
            using var titleFont = new SKFont(boldFace, row * 0.26f);
            using var artistFont = new SKFont(regular, row * 0.19f);
            using var ink = new SKPaint { IsAntialias = true, Color = Cream };
            // The y coordinate is the text's baseline, so the title sits just above the row's
            // middle and the artist's line hangs below it.
            canvas.DrawText(title, textX, rowRect.MidY - (row * 0.04f), SKTextAlign.Left, titleFont, ink);
            ink.Color = Muted;
            canvas.DrawText(artist, textX, rowRect.MidY + (row * 0.24f), SKTextAlign.Left, artistFont, ink);
            // Three stars are drawn in each row and the first ones, as many as the rating, are
            // amber: 0 leaves all three dim, and 3 or more lights them all.
            for (var s = 0; s < 3; s++)
            {
                Star(canvas, new SKPoint(rowRect.Right - 150 + (s * 44), rowRect.MidY), row * 0.14f, s < stars ? Amber : SKColors.White.WithAlpha(40));
            }
        }

        return bitmap;
    }

    /// <summary>
    /// Paints a card of chord diagrams, three to a row, filled from left to right and then
    /// downwards.
    /// </summary>
    public static SKBitmap ChordGrid(int width, int height, IReadOnlyList<(string Name, int[] Frets)> chords)
    {
        var bitmap = Transparent(width, height);
        using var canvas = new SKCanvas(bitmap);
        var card = new SKRect(width * 0.04f, height * 0.05f, width * 0.96f, height * 0.95f);
        Card(canvas, card, 34);
        using var bold = SKTypeface.FromFile(FontPackager.SystemPath("DejaVuSans-Bold.ttf"));
        var columns = 3;
        // Integer division rounded up: 7 chords give 9 / 3 = 3 rows. An empty list gives 0 rows,
        // and the infinite cell height that follows is not used, since the loop does not run.
        var rows = (chords.Count + columns - 1) / columns;
        var cellW = (card.Width - 40) / columns;
        var cellH = (card.Height - 40) / rows;
        for (var i = 0; i < chords.Count; i++)
        {
            var (name, frets) = chords[i];
            // The remainder picks the column and the quotient the row, so index 4 lands in the
            // middle column of the second row.
            var cell = SKRect.Create(card.Left + 20 + (i % columns * cellW), card.Top + 20 + (i / columns * cellH), cellW, cellH);
            var inner = SKRect.Inflate(cell, -14, -14);
            // Index 4 is shown as selected, both here and in the colour of its name; with nine
            // chords it is the centre cell.
            using (var back = new SKPaint { IsAntialias = true, Color = i == 4 ? Amber.WithAlpha(60) : SKColors.White.WithAlpha(12) })
            {
                canvas.DrawRoundRect(inner, 20, 20, back);
            }

            using var font = new SKFont(bold, inner.Height * 0.17f);
            using var ink = new SKPaint { IsAntialias = true, Color = i == 4 ? Amber : Cream };
            canvas.DrawText(name, inner.MidX, inner.Top + (inner.Height * 0.2f), SKTextAlign.Center, font, ink);
            // The area starts at 30% of the cell, below the name's baseline at 20%, because
            // Diagram draws its open and muted marks above the area it is given.
            Diagram(canvas, new SKRect(inner.Left + (inner.Width * 0.2f), inner.Top + (inner.Height * 0.3f), inner.Right - (inner.Width * 0.2f), inner.Bottom - (inner.Height * 0.1f)), frets);
        }

        return bitmap;
    }

    /// <summary>
    /// Paints a rounded tile with one of three emblems; kind 0 and 1 have their own colours and
    /// drawing, and any other value takes the third set.
    /// </summary>
    public static SKBitmap AppIcon(int size, int kind)
    {
        var bitmap = Transparent(size, size);
        using var canvas = new SKCanvas(bitmap);
        var tile = new SKRect(size * 0.04f, size * 0.04f, size * 0.96f, size * 0.96f);
        var (top, bottom) = kind switch
        {
            0 => (Amber, AmberDeep),
            1 => (Teal, new SKColor(30, 120, 130)),
            _ => (new SKColor(200, 110, 160), new SKColor(110, 50, 110)),
        };
        using (var shadow = Materials.SoftShadow(size * 0.03f, 140))
        {
            canvas.DrawRoundRect(SKRect.Create(tile.Left, tile.Top + (size * 0.02f), tile.Width, tile.Height), size * 0.22f, size * 0.22f, shadow);
        }

        using (var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom), [top, bottom], SKShaderTileMode.Clamp) })
        {
            canvas.DrawRoundRect(tile, size * 0.22f, size * 0.22f, fill);
        }

        // One stroke paint serves every emblem, and the cases below change its width or style as
        // they go, so the order of drawing matters within each.
        using var ink = new SKPaint { IsAntialias = true, Color = Night.WithAlpha(230), Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.05f, StrokeCap = SKStrokeCap.Round };
        var c = new SKPoint(size / 2f, size / 2f);
        switch (kind)
        {
            case 0:
                canvas.DrawCircle(c, size * 0.2f, ink);
                // Six lines from 0.36 to 0.64 of the size, centred on the circle, thinning from
                // 0.028 to 0.013 of the size.
                for (var s = 0; s < 6; s++)
                {
                    ink.StrokeWidth = size * (0.028f - (s * 0.003f));
                    canvas.DrawLine(size * 0.2f, size * (0.36f + (s * 0.056f)), size * 0.8f, size * (0.36f + (s * 0.056f)), ink);
                }

                break;
            case 1:
                // Angles run clockwise from the right, so 200 degrees plus 140 passes over the
                // top. The oval's centre is 0.08 of the size below the tile's, the point where the
                // needle and its hub are drawn too.
                canvas.DrawArc(SKRect.Create(c.X - (size * 0.28f), c.Y - (size * 0.2f), size * 0.56f, size * 0.56f), 200, 140, false, ink);
                ink.StrokeWidth = size * 0.04f;
                canvas.DrawLine(c.X, c.Y + (size * 0.08f), c.X + (size * 0.12f), c.Y - (size * 0.16f), ink);
                // Switched from stroke to fill for the solid hub; the needle had to be drawn
                // before this.
                ink.Style = SKPaintStyle.Fill;
                canvas.DrawCircle(c.X, c.Y + (size * 0.08f), size * 0.05f, ink);
                break;
            default:
                using (var outline = new SKPathBuilder())
                {
                    outline.MoveTo(c.X - (size * 0.2f), size * 0.78f);
                    outline.LineTo(c.X - (size * 0.09f), size * 0.22f);
                    outline.LineTo(c.X + (size * 0.09f), size * 0.22f);
                    outline.LineTo(c.X + (size * 0.2f), size * 0.78f);
                    outline.Close();
                    using var body = outline.Detach();
                    canvas.DrawPath(body, ink);
                }

                // The slanted line starts on the centre axis near the base, and its upper end
                // pokes out past the tapering right side.
                canvas.DrawLine(c.X, size * 0.68f, c.X + (size * 0.14f), size * 0.3f, ink);
                break;
        }

        return bitmap;
    }

    /// <summary>
    /// Paints a filled box with a tick for on, or a faint box with an outline for off; both use the
    /// same inset, so swapping the pictures does not move the box.
    /// </summary>
    public static SKBitmap Checkbox(int size, bool on)
    {
        var bitmap = Transparent(size, size);
        using var canvas = new SKCanvas(bitmap);
        var box = SKRect.Inflate(SKRect.Create(size, size), -size * 0.1f, -size * 0.1f);
        using var paint = new SKPaint { IsAntialias = true };
        if (on)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [Amber, AmberDeep], SKShaderTileMode.Clamp);
            canvas.DrawRoundRect(box, size * 0.2f, size * 0.2f, paint);
            // Cleared so that the tick takes the dark colour set next and not the box's gradient.
            paint.Shader = null;
            paint.Color = Night;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = size * 0.11f;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.StrokeJoin = SKStrokeJoin.Round;
            using var mark = new SKPathBuilder();
            mark.MoveTo(size * 0.3f, size * 0.52f);
            mark.LineTo(size * 0.44f, size * 0.66f);
            mark.LineTo(size * 0.71f, size * 0.36f);
            using var tick = mark.Detach();
            canvas.DrawPath(tick, paint);
        }
        else
        {
            paint.Color = SKColors.White.WithAlpha(16);
            canvas.DrawRoundRect(box, size * 0.2f, size * 0.2f, paint);
            paint.Color = Cream.WithAlpha(190);
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = size * 0.07f;
            // A stroke is centred on its path, so the outline is drawn in by half its width of
            // 0.07 and its outer edge meets the box's edge.
            canvas.DrawRoundRect(SKRect.Inflate(box, -size * 0.035f, -size * 0.035f), size * 0.17f, size * 0.17f, paint);
        }

        return bitmap;
    }

    /// <summary>
    /// Creates a premultiplied RGBA bitmap and erases it, so that whatever is not painted later
    /// stays see-through. The caller owns the result.
    /// </summary>
    private static SKBitmap Transparent(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    private static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        // Fades to the same colour at zero alpha; fading to transparent black would grey the outer
        // part of the glow.
        using var paint = new SKPaint { Shader = SKShader.CreateRadialGradient(centre, radius, [color, color.WithAlpha(0)], SKShaderTileMode.Clamp) };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>
    /// Paints a panel with a shadow 14 pixels below it, then the gradient fill, then a thin light
    /// rim.
    /// </summary>
    private static void Card(SKCanvas canvas, SKRect card, float corner)
    {
        using (var shadow = Materials.SoftShadow(22, 150))
        {
            canvas.DrawRoundRect(SKRect.Create(card.Left, card.Top + 14, card.Width, card.Height), corner, corner, shadow);
        }

        using var fill = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, card.Top), new SKPoint(0, card.Bottom), [Panel, PanelDark], SKShaderTileMode.Clamp) };
        canvas.DrawRoundRect(card, corner, corner, fill);
        using var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = SKColors.White.WithAlpha(30) };
        // Drawn one pixel in, so the whole 2-pixel stroke stays on the card.
        canvas.DrawRoundRect(SKRect.Inflate(card, -1, -1), corner, corner, rim);
    }

    /// <summary>
    /// Lays the family's strings across the width as bitmaps stretched sideways at their own
    /// height, each over a shadow 3 pixels lower. The wobble moves all of them by the same amount.
    /// </summary>
    private static void Strings(SKCanvas canvas, SkinFamily family, int width, float middle, float spacing, float wobble)
    {
        using var shadow = StringPainter.Shadow();
        for (var s = 0; s < family.Strings.Count; s++)
        {
            using var line = StringPainter.Paint(family.Strings[s]);
            // The 2.5 centres six strings on the middle: offsets run from -2.5 to 2.5 gaps.
            var y = middle + ((s - 2.5f) * spacing) + wobble;
            canvas.DrawBitmap(shadow, SKRect.Create(0, y - (shadow.Height / 2f) + 3, width, shadow.Height), Sampling);
            canvas.DrawBitmap(line, SKRect.Create(0, y - (line.Height / 2f), width, line.Height), Sampling);
        }
    }

    /// <summary>
    /// Paints a plectrum whose tip is the lowest point and whose body rises above it, so a caller
    /// places it by where it touches the strings. Opacity must lie between 0 and 1, because it
    /// scales alpha values that are cast to bytes.
    /// </summary>
    private static void Pick(SKCanvas canvas, SKPoint tip, float size, float opacity)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(tip.X, tip.Y);
        // Two mirrored curves, up the left side to the top and back down the right, meet at the
        // tip and form its point.
        shape.CubicTo(tip.X - (size * 0.75f), tip.Y - (size * 0.35f), tip.X - (size * 0.62f), tip.Y - (size * 1.15f), tip.X, tip.Y - (size * 1.1f));
        shape.CubicTo(tip.X + (size * 0.62f), tip.Y - (size * 1.15f), tip.X + (size * 0.75f), tip.Y - (size * 0.35f), tip.X, tip.Y);
        shape.Close();
        using var path = shape.Detach();
        using var shadow = Materials.SoftShadow(size * 0.12f, (byte)(160 * opacity));
        canvas.Save();
        canvas.Translate(0, size * 0.08f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
        using var fill = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(tip.X - size, tip.Y - size), new SKPoint(tip.X + size, tip.Y), [new SKColor(255, 190, 110, (byte)(255 * opacity)), new SKColor(200, 80, 30, (byte)(255 * opacity))], SKShaderTileMode.Clamp),
        };
        canvas.DrawPath(path, fill);
    }

    /// <summary>
    /// Paints a small musical note around the centre, with size as the unit: the stem's top is 0.8
    /// above the centre and the head's bottom 0.8 below.
    /// </summary>
    private static void Note(SKCanvas canvas, SKPoint centre, float size)
    {
        using var ink = new SKPaint { IsAntialias = true, Color = Cream.WithAlpha(230) };
        canvas.DrawOval(SKRect.Create(centre.X - (size * 0.7f), centre.Y + (size * 0.2f), size * 0.8f, size * 0.6f), ink);
        ink.StrokeWidth = size * 0.16f;
        // The head is filled, so the style changes only after it; the stem's right edge then lines
        // up with the head's.
        ink.Style = SKPaintStyle.Stroke;
        canvas.DrawLine(centre.X + (size * 0.02f), centre.Y + (size * 0.5f), centre.X + (size * 0.02f), centre.Y - (size * 0.8f), ink);
        canvas.DrawLine(centre.X + (size * 0.02f), centre.Y - (size * 0.8f), centre.X + (size * 0.6f), centre.Y - (size * 0.5f), ink);
    }

    /// <summary>
    /// Paints a five-pointed star from ten corners 36 degrees apart, which alternate between the
    /// full radius and 0.45 of it.
    /// </summary>
    private static void Star(SKCanvas canvas, SKPoint centre, float radius, SKColor color)
    {
        using var shape = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            // The quarter turn back puts the first corner straight up, since y grows downwards:
            // corner 0 is at -90 degrees and corner 1, an inner one, at -54.
            var angle = (MathF.PI / 5 * i) - (MathF.PI / 2);
            var point = new SKPoint(centre.X + (r * MathF.Cos(angle)), centre.Y + (r * MathF.Sin(angle)));
            if (i == 0)
            {
                shape.MoveTo(point);
            }
            else
            {
                shape.LineTo(point);
            }
        }

        shape.Close();
        using var path = shape.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }

    // Six strings down, four frets across; -1 mutes a string, 0 leaves it open.
    private static void Diagram(SKCanvas canvas, SKRect area, int[] frets)
    {
        using var line = new SKPaint { IsAntialias = true, Color = Cream.WithAlpha(150), StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke };
        // Six strings leave five gaps between them, and the outer two lie on the area's edges.
        var stringGap = area.Width / 5;
        var fretGap = area.Height / 4;
        for (var s = 0; s < 6; s++)
        {
            canvas.DrawLine(area.Left + (s * stringGap), area.Top, area.Left + (s * stringGap), area.Bottom, line);
        }

        for (var f = 0; f <= 4; f++)
        {
            // The top line is thicker, to stand for the nut, so the area's top is where fret 1
            // begins.
            line.StrokeWidth = f == 0 ? 7 : 2.5f;
            canvas.DrawLine(area.Left, area.Top + (f * fretGap), area.Right, area.Top + (f * fretGap), line);
        }

        using var dot = new SKPaint { IsAntialias = true, Color = Amber };
        using var ring = new SKPaint { IsAntialias = true, Color = Cream.WithAlpha(200), Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        for (var s = 0; s < 6; s++)
        {
            var x = area.Left + (s * stringGap);
            // Reads one entry per string from left to right, so the array must hold at least six.
            // Crosses and rings sit in the 26 pixels above the area, which the caller has to keep
            // free.
            switch (frets[s])
            {
                case < 0:
                    canvas.DrawLine(x - 8, area.Top - 26, x + 8, area.Top - 10, ring);
                    canvas.DrawLine(x + 8, area.Top - 26, x - 8, area.Top - 10, ring);
                    break;
                case 0:
                    canvas.DrawCircle(x, area.Top - 18, 8, ring);
                    break;
                default:
                    // Half a fret back puts the dot between two fret lines: fret 3 lands 2.5 gaps
                    // below the nut. Fret 4 is the last one inside the grid.
                    canvas.DrawCircle(x, area.Top + ((frets[s] - 0.5f) * fretGap), Math.Min(stringGap, fretGap) * 0.3f, dot);
                    break;
            }
        }
    }
}
