using System.Text.Json.Nodes;
using Corvane.Assets.Fonts;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Assets.Screens;

/// <summary>
/// Writes one layout's views. Positions are fractions of the width across and screen heights down; helpers
/// size square things by the screen's shape, so one layout serves every family of an orientation.
/// </summary>
public sealed class Sheet(ScreenFamily family, bool portrait)
{
    public bool Portrait { get; } = portrait;

    /// <summary>The screen's width over its height in this orientation.</summary>
    public float Aspect { get; } = portrait ? 1 / family.Ratio : family.Ratio;

    public ScreenFamily Family { get; } = family;

    /// <summary>A width, as a fraction of the width, that matches a height in screen heights.</summary>
    public float WidthOf(float height) => height / Aspect;

    /// <summary>A height, in screen heights, that matches a width fraction.</summary>
    public float HeightOf(float width) => width * Aspect;

    /// <summary>
    /// The width a label's text takes, as a fraction of the width: measured in the packaged face at the size the
    /// kit draws it (1.5 canvas units a point, canvas units scaled by the family's factor on a 1080-pixel short side).
    /// </summary>
    public float TextWidth(string text, float size, string face = "DejaVuSans.ttf")
    {
        var scale = Family.Ratio switch
        {
            < 1.5f => 4f / 3f,
            > 1.9f => 2f,
            _ => 16f / 9f,
        };
        using var typeface = SKTypeface.FromFile(FontPackager.SystemPath(face));
        using var font = new SKFont(typeface, MathF.Ceiling(Font(size) * 1.5f));
        var pixels = font.MeasureText(text) * scale;
        return pixels / (Portrait ? 1080f : 1080f * Family.Ratio);
    }

    public float Font(float size) => MathF.Round(size * Family.TextScale * (Portrait ? 1.06f : 1f), 1);

    public static JsonObject View(string type, float x, float y, float w, float h, JsonObject? typeParameters = null, float alpha = 1,
        string? background = null, float radius = 0, (float Width, string Color)? border = null, JsonArray? animations = null, JsonArray? conditions = null)
    {
        var parameters = new JsonObject
        {
            ["position"] = new JsonArray(Round(x), Round(y)),
            ["size"] = new JsonArray(Round(w), Round(h)),
            ["alpha"] = alpha,
        };
        if (background is not null)
        {
            parameters["backgroundColor"] = background;
        }

        if (radius > 0)
        {
            parameters["cornerRadius"] = radius;
        }

        if (border is { } b)
        {
            parameters["borderWidth"] = b.Width;
            parameters["borderColor"] = b.Color;
        }

        if (animations is not null)
        {
            parameters["animations"] = animations;
        }

        if (conditions is not null)
        {
            parameters["conditionalParameters"] = conditions;
        }

        var view = new JsonObject { ["type"] = type, ["viewParameters"] = parameters };
        if (typeParameters is not null)
        {
            view["typeParameters"] = typeParameters;
        }

        return view;
    }

    public JsonObject Label(string text, float x, float y, float w, float h, float size, string color, string align = "left", string weight = "regular", string? capitalization = null, JsonArray? animations = null, bool underlined = false)
    {
        var keys = new JsonObject
        {
            ["text"] = text,
            ["capitalization"] = capitalization,
            ["fontSize"] = Font(size),
            ["alignment"] = align,
            ["fontType"] = "system",
            ["systemFontWeight"] = weight,
            ["fontColor"] = color,
        };
        if (underlined)
        {
            keys["isUnderlined"] = true;
        }

        return View("label", x, y, w, h, keys, animations: animations);
    }

    public JsonObject Field(string placeholder, bool password, float x, float y, float w, float h)
    {
        var keys = new JsonObject
        {
            ["text"] = placeholder,
            ["capitalization"] = null,
            ["textfield_style"] = password ? "password" : "email",
            ["fontSize"] = Font(24),
            ["alignment"] = "left",
            ["fontType"] = "system",
            ["systemFontWeight"] = "regular",
            ["fontColor"] = ScreenPalette.Html(Palette.Cream),
        };
        return View("textfield", x, y, w, h, keys, background: "#0C090EE6", radius: 0.3f, border: (1.5f, "#FFFFFF33"));
    }

    /// <summary>A pill button with its caption: the caption is a label drawn over it, letting touches through.</summary>
    public IEnumerable<JsonObject> Button(string caption, JsonObject action, float x, float y, float w, float h, bool primary, JsonArray? animations = null)
    {
        var fill = primary ? ScreenPalette.Html(Palette.Amber) : "#FFFFFF14";
        var ink = primary ? ScreenPalette.Html(Palette.Night) : ScreenPalette.Html(Palette.Cream);
        yield return View("button", x, y, w, h, action, background: fill, radius: 1, border: primary ? null : (1.5f, ScreenPalette.Html(Palette.Cream, 0x66)), animations: animations);
        yield return Label(caption, x, y, w, h, primary ? 15 : 13, ink, "center", "bold", animations: animations?.DeepClone().AsArray());
    }

    public static JsonObject Image(string name, string mode = "scaleAspectFit") => new() { ["contentMode"] = mode, ["imageName"] = name };

    public static JsonObject Action(string action, params (string Key, JsonNode? Value)[] more)
    {
        var keys = new JsonObject { ["action"] = action };
        foreach (var (key, value) in more)
        {
            keys[key] = value;
        }

        return keys;
    }

    public static JsonArray Animations(params (string Style, float Duration, float Delay, float Loop, float LoopDelay)[] animations)
    {
        var list = new JsonArray();
        foreach (var (style, duration, delay, loop, loopDelay) in animations)
        {
            list.Add(new JsonObject { ["style"] = style, ["duration"] = duration, ["initialDelay"] = delay, ["loop"] = loop, ["loopDelay"] = loopDelay });
        }

        return list;
    }

    public static JsonObject Slide(IEnumerable<JsonObject> views, string? transition = null, bool scrollable = false)
    {
        var slide = new JsonObject
        {
            ["views"] = new JsonArray([.. views]),
            ["backgroundColor"] = "#00000000",
            ["scrollable"] = scrollable,
        };
        if (transition is not null)
        {
            slide["transition"] = transition;
        }

        return slide;
    }

    private static float Round(float value) => MathF.Round(value, 4);
}
