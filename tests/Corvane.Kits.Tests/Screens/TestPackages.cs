/*
 * Makes the packages, configs and screen descriptions the tests feed to the kit. View is the base
 * of each control, Description arranges views into slides and layers, Single packs descriptions
 * with a manifest, and Config wraps the package as the built-in one. A typical chain is Buttons,
 * then Single, then Config. JSON nodes are cloned wherever one could be used twice, since a
 * JsonNode can have only one parent.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Brolt.Kit.DynamicView;

namespace Corvane.Kits.Tests.Screens;

/// <summary>Screen packages and descriptions made for a test.</summary>
internal static class TestPackages
{
    /// <summary>A single-layout package of screens by key.</summary>
    public static byte[] Single(params (string Key, string Json)[] screens)
    {
        // The key "onboarding" gives a file onboarding.json and the manifest line
        // "onboarding":"onboarding.json". Keys should be distinct: a repeated one would be listed
        // once but packed twice.
        var files = new JsonObject();
        var entries = new List<(string, byte[])>();
        foreach (var (key, json) in screens)
        {
            files[key] = key + ".json";
            entries.Add((key + ".json", Encoding.UTF8.GetBytes(json)));
        }

        // Built last, when the file list is complete, but placed first in the archive.
        entries.Insert(0, ("patch_manifest.json", Encoding.UTF8.GetBytes(new JsonObject { ["dynamicFiles"] = files, ["patch_id"] = "test" }.ToJsonString())));
        return Zip(entries);
    }

    /// <summary>
    /// Names are written exactly as given, which lets PackageSafetyTests pack paths such as
    /// ../../outside/evil.txt.
    /// </summary>
    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        // Read only after the archive's block has ended, because the zip is incomplete until the
        // archive is disposed.
        return buffer.ToArray();
    }

    /// <summary>
    /// DefaultZip is text, so the package goes in as Base64. The time-out is in seconds, and tries
    /// may be 0 to send no request.
    /// </summary>
    public static DynamicScreenInternalConfig Config(byte[] package, float timeout = 10, int tries = 2) => new()
    {
        x_app_id = "corvane",
        DefaultZip = Convert.ToBase64String(package),
        RequestTimeout = timeout,
        NbOfRequestRetries = tries,
    };

    /// <summary>A description with one layout for both orientations: slides of the given views, empty layers.</summary>
    public static string Description(IEnumerable<JsonObject[]> slides, JsonObject? slideShow = null, string? transition = null)
    {
        var layout = new JsonObject
        {
            ["slides"] = new JsonArray([.. slides.Select(views => (JsonNode)Slide(views, transition))]),
            ["backgroundElements"] = Slide([], null),
            ["foregroundElements"] = Slide([], null),
            ["backgroundColor"] = "#101010FF",
        };
        // The key is left out when there is no slide show, so the description does not contain an
        // explicit null.
        if (slideShow is not null)
        {
            layout["slideShowHolder"] = slideShow;
        }

        // Without the clone, adding the same layout under a second key would throw, because it
        // would already have a parent.
        return new JsonObject { ["portrait"] = layout.DeepClone(), ["landscape"] = layout }.ToJsonString();
    }

    /// <summary>Slides that each hold one full-width button of an action near the bottom.</summary>
    public static string Buttons(int count, string action = "continue", params (string Key, JsonNode? Value)[] extra) =>
        Description(Enumerable.Range(0, count).Select(_ => new[] { Button(action, extra) }));

    /// <summary>
    /// Extra keys sit beside the action in typeParameters, and an extra named "action" would
    /// replace it.
    /// </summary>
    public static JsonObject Button(string action, params (string Key, JsonNode? Value)[] extra)
    {
        var keys = new JsonObject { ["action"] = action };
        foreach (var (key, value) in extra)
        {
            // Buttons passes the same extra values for each slide, so without a clone the second
            // slide would throw. A null value stays a JSON null.
            keys[key] = value?.DeepClone();
        }

        return View("button", 0.1f, 0.8f, 0.8f, 0.15f, keys);
    }

    /// <summary>
    /// Position and size are fractions, not pixels: a button at 0.1 with width 0.8 ends at 0.9.
    /// Without keys, typeParameters is missing altogether.
    /// </summary>
    public static JsonObject View(string type, float x, float y, float w, float h, JsonObject? keys = null, float alpha = 1)
    {
        var view = new JsonObject
        {
            ["type"] = type,
            ["viewParameters"] = new JsonObject
            {
                ["position"] = new JsonArray(x, y),
                ["size"] = new JsonArray(w, h),
                ["alpha"] = alpha,
                ["backgroundColor"] = "#F0963CFF",
            },
        };
        if (keys is not null)
        {
            view["typeParameters"] = keys;
        }

        return view;
    }

    /// <summary>
    /// The e-mail field spans 0.2 to 0.32 and the password field 0.4 to 0.52, so both fit on a
    /// slide with the checkbox at 0.6 and a button at 0.8. The two null keys are written out as
    /// JSON nulls.
    /// </summary>
    public static JsonObject Field(bool password) => View("textfield", 0.1f, password ? 0.4f : 0.2f, 0.8f, 0.12f, new JsonObject
    {
        ["text"] = password ? "Password" : "E-mail",
        ["capitalization"] = null,
        ["textfield_style"] = password ? "password" : "email",
        ["fontSize"] = 20,
        ["fontType"] = null,
    });

    public static JsonObject Checkbox() => View("checkbox", 0.1f, 0.6f, 0.1f, 0.1f, new JsonObject { ["action"] = "gdpr" });

    /// <summary>
    /// Also builds the background and foreground layers, as slides without views. Cloning the views
    /// leaves the caller's objects free to be used in another slide.
    /// </summary>
    private static JsonObject Slide(JsonObject[] views, string? transition)
    {
        var slide = new JsonObject { ["views"] = new JsonArray([.. views.Select(v => (JsonNode)v.DeepClone())]), ["backgroundColor"] = "#00000000" };
        if (transition is not null)
        {
            slide["transition"] = transition;
        }

        return slide;
    }
}
