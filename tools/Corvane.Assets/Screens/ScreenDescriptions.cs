/*
 * Builds the JSON descriptions of the screens for one device family and one language. All yields
 * each screen's key and text; Document runs the screen's method once with a portrait Sheet and
 * once with a landscape one, and Layout wraps the slides and foreground in a common envelope. The
 * screen methods choose coordinates per orientation, take wording from texts and leave the view
 * objects to Sheet. X and width are fractions of the screen's width, Y and height of its height,
 * so a shape that must keep its proportions goes through WidthOf or HeightOf.
 */
using System.Text.Json.Nodes;
using static Corvane.Assets.Screens.ScreenPalette;
using static Corvane.Game.Scenes.Theme.Palette;
using static Corvane.Assets.Screens.Sheet;

namespace Corvane.Assets.Screens;

/// <summary>The built-in screens' descriptions for one family and language: each screen in both orientations.</summary>
public sealed class ScreenDescriptions(ScreenFamily family, ScreenTexts texts)
{
    public const string StoreUrl = "https://corvane.example/apps/";

    /// <summary>Screen key and its description text, in the package's order.</summary>
    public IEnumerable<(string Key, string Json)> All()
    {
        // The keys are used again elsewhere: SubPackage names each file after its key, and the
        // open_view actions below name "login", "register" and "MyAppsRegistered" as targets, so a
        // renamed key must change there too.
        yield return ("onboarding", Document(Onboarding));
        yield return ("appGallery", Document(s => Gallery(s, GalleryKind.Internal)));
        yield return ("MyApps", Document(s => Gallery(s, GalleryKind.Guest)));
        yield return ("MyAppsRegistered", Document(s => Gallery(s, GalleryKind.Registered)));
        yield return ("login", Document(Login));
        yield return ("register", Document(Register));
    }

    private enum GalleryKind
    {
        Internal,
        Guest,
        Registered,
    }

    /// <summary>
    /// The layout runs once per orientation and must return new nodes each time, because a JsonNode
    /// that already has a parent can't be added to a second one.
    /// </summary>
    private string Document(Func<Sheet, JsonObject> layout) => new JsonObject
    {
        ["portrait"] = layout(new Sheet(family, portrait: true)),
        ["landscape"] = layout(new Sheet(family, portrait: false)),
    }.ToJsonString();

    private JsonObject Layout(IEnumerable<JsonObject> slides, IEnumerable<JsonObject> foreground, IEnumerable<JsonObject>? background = null) => new()
    {
        ["slides"] = new JsonArray([.. slides]),
        ["backgroundElements"] = Slide(background ?? []),
        ["foregroundElements"] = Slide(foreground),
        ["backgroundColor"] = Html(Night),
        ["backgroundImage"] = "bg_stage",
        ["statusBarStyle"] = "light",
        ["translations"] = new JsonObject { ["app_name"] = "Corvane" },
    };

    private JsonObject Onboarding(Sheet s)
    {
        var slides = new[]
        {
            Step(s, "step1", "welcome", Art(s, "hero_welcome", 900f / 700, Animations(("zoom", 0.7f, 0, 0, 0))), "next", [Hint(s, "welcome.hint", Animations(("fadeOut", 1.2f, 3.5f, 0, 0)))]),
            Step(s, "step2", "strum", Video(s), "next", [Hint(s, "strum.hint", Animations(("blink", 1.4f, 0.8f, -1, 0.6f)))], titleAnimation: "slideDown"),
            Step(s, "step3", "songs", Art(s, "hero_songs", 900f / 700, Animations(("slideRight", 0.7f, 0, 0, 0)))),
            Step(s, "step4", "free", Art(s, "hero_chords", 900f / 700, Animations(("slideLeft", 0.7f, 0, 0, 0))), "start", kickerAnimation: "slideUp", buttonAnimation: "shake"),
        };
        var skip = s.Portrait ? (X: 0.7f, Y: 0.035f, W: 0.24f, H: 0.05f) : (X: 0.84f, Y: 0.06f, W: 0.12f, H: 0.085f);
        var indicator = s.Portrait ? (Y: 0.955f, H: 0.012f) : (Y: 0.915f, H: 0.022f);
        // Eight times as wide as it is high on the screen: on 16:9 portrait 0.012 / 0.5625 × 8 ≈
        // 0.171 of the width, so centring puts the left edge near 0.415.
        var indicatorWidth = s.WidthOf(indicator.H) * 8;
        var foreground = new List<JsonObject>
        {
            s.Label(texts["brand"], s.Portrait ? 0.06f : 0.045f, skip.Y, 0.4f, skip.H, 11, Html(Amber), weight: "black"),
            View("slideIndicator", 0.5f - (indicatorWidth / 2), indicator.Y, indicatorWidth, indicator.H, new JsonObject { ["style"] = "light" }),
        };
        foreground.AddRange(s.Button(texts["skip"], Action("leave"), skip.X, skip.Y, skip.W, skip.H, primary: false));
        return Layout(slides, foreground);
    }

    // One onboarding page: a kicker, a title, a body, its picture and its button.
    private JsonObject Step(Sheet s, string kicker, string topic, IEnumerable<JsonObject> picture, string button = "next", IEnumerable<JsonObject>? extras = null,
        string titleAnimation = "fadeIn", string kickerAnimation = "fadeIn", string buttonAnimation = "bounce")
    {
        // The picture goes in first, then the texts, the button and the extras, since later views
        // are drawn over earlier ones. Copying into the list also runs the lazy picture iterator,
        // which happens just this once.
        var views = new List<JsonObject>(picture);
        // Portrait sets the text below the picture, landscape to the right of it. The offsets from
        // Top stack the labels: in portrait the kicker starts at 0.52, the title at 0.555 and the
        // body at 0.635, ending at 0.735, above the button at 0.86.
        var column = s.Portrait ? (X: 0.08f, W: 0.84f, Top: 0.52f) : (X: 0.56f, W: 0.38f, Top: 0.2f);
        var cream = Html(Cream);
        views.Add(s.Label(texts[kicker], column.X, column.Top, column.W, s.Portrait ? 0.03f : 0.06f, 10, Html(Amber), weight: "black", animations: Animations((kickerAnimation, 0.5f, 0, 0, 0))));
        views.Add(s.Label(texts[topic + ".title"], column.X, column.Top + (s.Portrait ? 0.035f : 0.07f), column.W, s.Portrait ? 0.075f : 0.15f, 22, cream, weight: "black", animations: Animations((titleAnimation, 0.6f, 0.1f, 0, 0))));
        views.Add(s.Label(texts[topic + ".body"], column.X, column.Top + (s.Portrait ? 0.115f : 0.23f), column.W, s.Portrait ? 0.1f : 0.2f, 12, Html(Muted), animations: Animations(("fadeIn", 0.7f, 0.35f, 0, 0))));
        var buttonRect = s.Portrait ? (X: 0.08f, Y: 0.86f, W: 0.84f, H: 0.065f) : (X: column.X, Y: 0.7f, W: 0.22f, H: 0.11f);
        // Button attaches this array to the button and a deep copy to the caption, so the two move
        // together.
        var loop = buttonAnimation == "shake" ? Animations((buttonAnimation, 0.5f, 1.2f, -1, 2.5f)) : Animations((buttonAnimation, 0.6f, 1.6f, -1, 2.8f));
        views.AddRange(s.Button(texts[button], Action("continue"), buttonRect.X, buttonRect.Y, buttonRect.W, buttonRect.H, primary: true, loop));
        views.AddRange(extras ?? []);
        return Slide(views);
    }

    /// <summary>
    /// The animations array gets its parent when the iterator runs, so the result can be enumerated
    /// only once; a second pass would throw.
    /// </summary>
    private static IEnumerable<JsonObject> Art(Sheet s, string image, float imageAspect, JsonArray animations)
    {
        // Portrait fixes the width and derives the height: on 16:9, 0.84 × 0.5625 / (900/700) ≈
        // 0.368. Landscape fixes the height at 0.68 and derives the width, capped at 0.46 so that
        // the picture ends at 0.51, left of the text column at 0.56: 16:9 works out at 0.492 and
        // is capped, 18:9 gets 0.437.
        var (x, y, w, h) = s.Portrait
            ? (0.08f, 0.09f, 0.84f, s.HeightOf(0.84f) / imageAspect)
            : (0.05f, 0.14f, Math.Min(0.46f, s.WidthOf(0.68f) * imageAspect), 0.68f);
        yield return View("image", x, y, w, h, Image(image), animations: animations);
    }

    private static IEnumerable<JsonObject> Video(Sheet s)
    {
        const float clipAspect = 640f / 400;
        // Unlike Art, landscape limits both sides, so the box keeps the clip's ratio of 1.6
        // whichever limit applies: 16:9 gives 0.46 by 0.511, 18:9 gives 0.448 by 0.56.
        var (x, y, w, h) = s.Portrait
            ? (0.08f, 0.12f, 0.84f, s.HeightOf(0.84f) / clipAspect)
            : (0.05f, 0.2f, Math.Min(0.46f, s.WidthOf(0.56f) * clipAspect), Math.Min(0.56f, s.HeightOf(0.46f) / clipAspect));
        var clip = new JsonObject { ["contentMode"] = "scaleAspectFill", ["videoFileName"] = "strum_loop.webp", ["loop"] = -1 };
        yield return View("video", x, y, w, h, clip, radius: 0.12f, border: (2f, Html(Cream, 0x55)), animations: Animations(("fadeIn", 0.6f, 0, 0, 0)));
    }

    private JsonObject Hint(Sheet s, string key, JsonArray animations) => s.Portrait
        ? s.Label(texts[key], 0.08f, 0.45f, 0.84f, 0.03f, 11, Html(Teal), "center", "bold", animations: animations)
        : s.Label(texts[key], 0.05f, 0.84f, 0.46f, 0.06f, 11, Html(Teal), "center", "bold", animations: animations);

    private JsonObject Gallery(Sheet s, GalleryKind kind)
    {
        var views = new List<JsonObject>
        {
            s.Label(texts["gallery.title"], 0.06f, s.Portrait ? 0.07f : 0.08f, 0.7f, s.Portrait ? 0.05f : 0.1f, 22, Html(Cream), weight: "black", animations: Animations(("slideDown", 0.5f, 0, 0, 0))),
            s.Label(texts["gallery.subtitle"], 0.06f, s.Portrait ? 0.12f : 0.18f, 0.7f, s.Portrait ? 0.05f : 0.07f, 11, Html(Muted), animations: Animations(("fadeIn", 0.6f, 0.2f, 0, 0))),
        };
        // The count matches the images app_0 to app_2 in the bundle and the texts app1 to app3;
        // another card needs both. In portrait the third card already ends at 0.795, with the
        // banner at 0.83.
        for (var i = 0; i < 3; i++)
        {
            views.AddRange(AppCard(s, i));
        }

        var banner = s.Portrait ? (X: 0.06f, Y: 0.83f, W: 0.88f, H: 0.1f) : (X: 0.06f, Y: 0.8f, W: 0.88f, H: 0.13f);
        switch (kind)
        {
            case GalleryKind.Guest:
                views.Add(View("view", banner.X, banner.Y, banner.W, banner.H, background: "#FFFFFF10", radius: 0.35f, border: (1.5f, Html(Amber, 0x66))));
                views.Add(View("customView", banner.X + 0.01f, banner.Y + (banner.H * 0.15f), s.WidthOf(banner.H * 0.7f), banner.H * 0.7f, new JsonObject { ["id"] = "a" }));
                views.Add(s.Label(texts["myapps.banner"], banner.X + 0.04f, banner.Y, banner.W * (s.Portrait ? 0.58f : 0.66f), banner.H, 11, Html(Cream), weight: "bold"));
                // Label and button share the banner's width of 0.88: in portrait the label ends
                // 0.55 from the banner's left edge, and the button runs from 0.563 to 0.854. The
                // 0.2 above and below 0.6 centres the button vertically.
                views.AddRange(s.Button(texts["myapps.signin"], Action("open_view", ("view_to_open", "login"), ("view_registered_to_open", "MyAppsRegistered")), banner.X + (banner.W * (s.Portrait ? 0.64f : 0.74f)), banner.Y + (banner.H * 0.2f), banner.W * (s.Portrait ? 0.33f : 0.24f), banner.H * 0.6f, primary: true));
                break;
            case GalleryKind.Registered:
                views.Add(View("view", banner.X, banner.Y, banner.W, banner.H, background: Html(Teal, 0x22), radius: 0.35f, border: (1.5f, Html(Teal, 0x88))));
                views.Add(s.Label(texts["myapps.registered"], banner.X + 0.03f, banner.Y, banner.W * 0.66f, banner.H, 11, Html(Cream), weight: "bold"));
                views.AddRange(s.Button(texts["done"], Action("return_app"), banner.X + (banner.W * (s.Portrait ? 0.64f : 0.74f)), banner.Y + (banner.H * 0.2f), banner.W * (s.Portrait ? 0.33f : 0.24f), banner.H * 0.6f, primary: true));
                break;
        }

        var close = s.Portrait ? (X: 0.74f, Y: 0.035f, W: 0.2f, H: 0.045f) : (X: 0.84f, Y: 0.06f, W: 0.12f, H: 0.085f);
        var foreground = s.Button(texts["close"], Action(kind == GalleryKind.Registered ? "return_app" : "leave"), close.X, close.Y, close.W, close.H, primary: false);
        return Layout([Slide(views)], foreground);
    }

    private IEnumerable<JsonObject> AppCard(Sheet s, int index)
    {
        var (x, y, w, h) = s.Portrait
            ? (0.06f, 0.2f + (index * 0.205f), 0.88f, 0.185f)
            : (0.06f + (index * 0.3f), 0.3f, 0.28f, 0.46f);
        var from = index switch { 0 => "slideLeft", 1 => "slideUp", _ => "slideRight" };
        // Each card's delay is 0.1 longer than that of the card before. The panel takes this array
        // itself and the card's other views take deep copies, since the array can have only one
        // parent.
        var appear = Animations((from, 0.55f, 0.1f * index, 0, 0));
        yield return View("view", x, y, w, h, background: Html(Panel, 0xEE), radius: 0.18f, border: (1.5f, "#FFFFFF22"), animations: appear);
        var icon = s.Portrait ? 0.1f : 0.16f;
        var iconX = s.Portrait ? x + 0.04f : x + (w / 2) - (s.WidthOf(icon) / 2);
        var iconY = s.Portrait ? y + ((h - icon) / 2) : y + 0.04f;
        yield return View("image", iconX, iconY, s.WidthOf(icon), icon, Image("app_" + index), animations: appear.DeepClone().AsArray());
        var textX = s.Portrait ? iconX + s.WidthOf(icon) + 0.04f : x + 0.02f;
        // In portrait, 0.26 keeps free the button's 0.24 and a gap of 0.02. On 16:9 the text
        // starts at 0.318 and is 0.362 wide, so it ends at 0.68 and the button starts at 0.7.
        var textW = s.Portrait ? w - (textX - x) - 0.26f : w - 0.04f;
        var align = s.Portrait ? "left" : "center";
        yield return s.Label(texts[$"app{index + 1}.name"], textX, s.Portrait ? y + 0.035f : y + 0.215f, textW, s.Portrait ? 0.045f : 0.07f, 14, Html(Cream), align, "bold", animations: appear.DeepClone().AsArray());
        yield return s.Label(texts[$"app{index + 1}.body"], textX, s.Portrait ? y + 0.08f : y + 0.275f, textW, s.Portrait ? 0.07f : 0.08f, 10, Html(Muted), align, animations: appear.DeepClone().AsArray());
        // Images count from 0, texts and store links from 1: index 0 uses app_0, app1.name and a
        // link ending in 1.
        var link = Action("open_url", ("actionParameter", StoreUrl + (index + 1)), ("insert_tracking", true));
        var (bx, by, bw, bh) = s.Portrait ? (x + w - 0.24f, y + (h / 2) - 0.025f, 0.2f, 0.05f) : (x + (w * 0.25f), y + h - 0.092f, w * 0.5f, 0.068f);
        foreach (var view in s.Button(texts["get"], link, bx, by, bw, bh, primary: index == 0, appear.DeepClone().AsArray()))
        {
            yield return view;
        }
    }

    private JsonObject Login(Sheet s)
    {
        // Here y is the top of the e-mail field and gap the distance from one row's top to the
        // next; the two fields take rows 0 and 1, so the first button goes to y + 2 gaps.
        var (form, views, rowH, gap, y) = FormTop(s, "login");
        views.AddRange(s.Button(texts["login.button"], Action("login"), form.X, y + (2 * gap), form.W, rowH, primary: true));
        views.AddRange(s.Button(texts["login.create"], Action("open_view", ("view_to_open", "register")), form.X, y + (3 * gap), form.W, rowH, primary: false));
        views.Add(s.Label(texts["or"], form.X, y + (4 * gap) - (rowH * 0.15f), form.W, rowH * 0.6f, 10, Html(Muted), "center"));
        var icon = rowH * 1.1f;
        // Landscape uses the full height: y is 0.29, so the icons start at 0.29 + 0.5 + 0.045 =
        // 0.835, are 0.11 high, and their captions end at 1.0, the screen's lower edge. A larger
        // gap or rowH pushes them past it.
        var socialY = y + (4 * gap) + (rowH * 0.45f);
        var left = form.X + (form.W / 2) - s.WidthOf(icon) - 0.03f;
        var right = form.X + (form.W / 2) + 0.03f;
        views.Add(View("button", left, socialY, s.WidthOf(icon), icon, Action("facebook_sign_in"), background: "#3B6FD8", radius: 1));
        views.Add(View("button", right, socialY, s.WidthOf(icon), icon, Action("apple_sign_in", ("actionParameter", "white")), background: "#FFFFFF", radius: 1));
        views.Add(s.Label(texts["social"], left - 0.05f, socialY + icon, s.WidthOf(icon) + 0.1f, rowH * 0.55f, 9, Html(Muted), "center"));
        views.Add(s.Label(texts["web"], right - 0.05f, socialY + icon, s.WidthOf(icon) + 0.1f, rowH * 0.55f, 9, Html(Muted), "center"));
        return Layout([Slide(views, scrollable: true)], CloseButton(s));
    }

    private JsonObject Register(Sheet s)
    {
        var (form, views, rowH, gap, y) = FormTop(s, "register");
        var box = rowH * 0.7f;
        var termsY = y + (2 * gap) - (rowH * 0.05f);
        views.Add(View("checkbox", form.X, termsY, s.WidthOf(box), box, new JsonObject { ["action"] = "gdpr", ["imageUnselected"] = "checkbox_off", ["imageSelected"] = "checkbox_on" }));
        var textX = form.X + s.WidthOf(box) + 0.015f;
        views.Add(s.Label(texts["register.accept"], textX, termsY, form.W * 0.3f, box, 11, Html(Cream)));
        // The link continues the accept label's line, so its X is that label's measured width plus
        // a space, which differs by language. The size 11 measured here must stay equal to the
        // label's size and to the link's own fontSize, or the two texts drift apart or overlap.
        views.Add(View("tos", textX + s.TextWidth(texts["register.accept"] + " ", 11), termsY + (box * 0.24f), form.W * 0.7f, box, new JsonObject
        {
            ["text"] = null,
            ["capitalization"] = null,
            ["fontSize"] = s.Font(11),
            ["fontType"] = "system",
            ["systemFontWeight"] = "bold",
            ["fontColor"] = Html(Cream),
            ["urlColor"] = Html(Amber),
            ["url"] = "https://corvane.example/terms",
        }));
        // The button comes only 0.8 of a gap below the terms, because their row is just 0.7 of
        // rowH high: in portrait the box ends at 0.592 and the button starts at 0.609.
        views.AddRange(s.Button(texts["register.button"], Action("register"), form.X, termsY + (gap * 0.8f), form.W, rowH, primary: true, Animations(("fadeIn", 0.4f, 0, 0, 0))));
        views.AddRange(s.Button(texts["register.have"], Action("open_view", ("view_to_open", "login")), form.X, termsY + (gap * 1.8f), form.W, rowH, primary: false));
        return Layout([Slide(views, scrollable: true)], CloseButton(s));
    }

    // The art, the heading and the two fields every account form starts with; the rest goes below y + 2 gaps.
    private ((float X, float W, float Top) Form, List<JsonObject> Views, float RowH, float Gap, float Y) FormTop(Sheet s, string kind)
    {
        var form = FormColumn(s);
        var views = new List<JsonObject>(FormArt(s))
        {
            s.Label(texts[kind + ".title"], form.X, form.Top, form.W, s.Portrait ? 0.05f : 0.09f, 22, Html(Cream), weight: "black", animations: Animations(("fadeIn", 0.5f, 0, 0, 0))),
            s.Label(texts[kind + ".subtitle"], form.X, form.Top + (s.Portrait ? 0.05f : 0.09f), form.W, s.Portrait ? 0.04f : 0.06f, 11, Html(Muted)),
        };
        var rowH = s.Portrait ? 0.058f : 0.1f;
        var gap = s.Portrait ? 0.072f : 0.125f;
        var y = form.Top + (s.Portrait ? 0.11f : 0.18f);
        views.Add(s.Field(texts["email"], false, form.X, y, form.W, rowH));
        views.Add(s.Field(texts["password"], true, form.X, y + gap, form.W, rowH));
        return (form, views, rowH, gap, y);
    }

    private static (float X, float W, float Top) FormColumn(Sheet s) => s.Portrait ? (0.08f, 0.84f, 0.3f) : (0.53f, 0.35f, 0.11f);

    private static IEnumerable<JsonObject> FormArt(Sheet s)
    {
        if (s.Portrait)
        {
            // The 0.65 is half of 1.3, which centres the picture: on 16:9 it starts at 0.304 and
            // is 0.393 wide. It ends at 0.25, above the form's top at 0.3.
            var h = 0.17f;
            yield return View("image", 0.5f - (s.WidthOf(h) * 0.65f), 0.08f, s.WidthOf(h) * 1.3f, h, Image("hero_welcome"), animations: Animations(("zoom", 0.6f, 0, 0, 0)));
            yield break;
        }

        yield return View("image", 0.05f, 0.16f, Math.Min(0.44f, s.WidthOf(0.66f) * (900f / 700)), 0.66f, Image("hero_welcome"), animations: Animations(("zoom", 0.6f, 0, 0, 0)));
    }

    private IEnumerable<JsonObject> CloseButton(Sheet s)
    {
        // Login and Register pass this button to Layout as the foreground, so it is not part of
        // their scrollable slide.
        var (x, y, w, h) = s.Portrait ? (0.74f, 0.035f, 0.2f, 0.045f) : (0.84f, 0.05f, 0.12f, 0.075f);
        return s.Button(texts["close"], Action("leave"), x, y, w, h, primary: false);
    }
}
