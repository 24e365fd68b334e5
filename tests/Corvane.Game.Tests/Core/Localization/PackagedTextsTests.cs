/*
 * Checks the language files that ship with the game, first as plain JSON and then through the
 * running app. The file test compares the English and French keys. The others call Launch, which
 * installs the settings, starts the game and waits for nothing more, then read texts through
 * Translate or through labels placed in the active scene. Saved data goes to a temporary folder,
 * while the assets are the packaged ones.
 */
using Common;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes;
using GuitarApplication;
using i18n;

namespace Corvane.Game.Tests.Core.Localization;

/// <summary>The packaged language files, read by the running game.</summary>
[Collection(AppState.Collection)]
public sealed class PackagedTextsTests : IDisposable
{
    private static readonly string[] CoreKeys =
    [
        "rating_pop_up_title", "rating_pop_up_positive_button", "rating_pop_up_negative_button",
        "local_notification_d1_title", "local_notification_d1_content",
        "local_notification_d3_title", "local_notification_d3_content",
        "local_notification_d7_title", "local_notification_d7_content",
    ];

    /// <summary>
    /// System.Text.Json fills only properties by default; this makes it fill public fields too.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions Fields = new() { IncludeFields = true };

    private readonly string _data = Directory.CreateTempSubdirectory("corvane-texts-").FullName;
    /// <summary>
    /// Stays null in the test that only reads files, which is why Dispose checks for it.
    /// </summary>
    private HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void English_and_french_hold_the_same_keys_and_every_core_text()
    {
        var english = Keys("EN");
        var french = Keys("FR");

        Assert.Equal(english.Order(), french.Order());
        // The first argument is the larger set. French has just been shown equal to English, so
        // this covers both.
        Assert.Subset(english, CoreKeys.ToHashSet());
    }

    /// <summary>
    /// The German case expects the English title: a locale without texts of its own falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", "Enjoying {0}?")]
    [InlineData("fr_FR.UTF-8", "Vous aimez {0}\u00a0?")]
    [InlineData("de_DE.UTF-8", "Enjoying {0}?")]
    public void Translate_gives_the_device_language_text_of_a_trimmed_key(string locale, string title)
    {
        Launch(locale);

        // The space before the key and the line feed after it are removed before the lookup.
        Assert.Equal(title, " rating_pop_up_title\n".Translate());
        // A key that is not found comes back as itself, so a different result means a text was
        // found.
        Assert.All(CoreKeys, key => Assert.NotEqual(key, key.Translate()));
        // A leading tab is not trimmed, so the lookup misses and the string comes back whole, tab
        // included.
        Assert.Equal("\trating_pop_up_title", "\trating_pop_up_title".Translate());
    }

    [Fact]
    public void A_translatable_label_shows_its_text_from_its_first_frame()
    {
        Launch("fr_FR.UTF-8");
        var scene = _host!.World.ActiveScene;
        var caps = Labelled(scene, "rating_pop_up_negative_button", allCaps: true);
        var unkeyed = Labelled(scene, null, allCaps: false);
        var missing = Labelled(scene, "no_such_key", allCaps: false);

        // One step is enough, so a player does not see the raw text first.
        _host.Step();

        // Capitals are applied to the translated text, an element without a key leaves its label
        // as it was, and an unknown key is shown as it is.
        Assert.Equal(("NON MERCI", "as set", "no_such_key"), (caps.Text, unkeyed.Text, missing.Text));
    }

    private void Launch(string locale)
    {
        // The settings must be installed before the game starts, or the texts would be loaded for
        // another locale.
        EngineApp.Install(new EngineApp(_data, AppHarness.AssetsPath) { Settings = AppSettings.FromJson($$"""{"locale":"{{locale}}"}""") });
        _host = new HeadlessHost();
        CorvaneGame.Start(_host.World, "app");
        Assert.NotNull(ApplicationGraph.GetLocalizationManager());
    }

    private static Label Labelled(Scene scene, string? key, bool allCaps)
    {
        var element = scene.CreateObject(key ?? "unkeyed");
        var label = element.AddComponent(new Label { Text = "as set" });
        element.AddComponent(new TranslatableElement { key = key, ForceAllCaps = allCaps });
        return label;
    }

    private static HashSet<string> Keys(string code)
    {
        var json = File.ReadAllText(Path.Combine(AppHarness.AssetsPath, "Resources", "i18n", code + ".json"));
        var data = System.Text.Json.JsonSerializer.Deserialize<LocalizationData>(json, Fields);
        // Kept as a list at first, because a set would silently swallow a duplicate key that the
        // next check has to find.
        var keys = data!.items!.Select(i => i.key!).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.All(data.items!, i => Assert.False(string.IsNullOrWhiteSpace(i.value)));
        return [.. keys];
    }
}
