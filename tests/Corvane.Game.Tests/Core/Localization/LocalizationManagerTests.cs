/*
 * Checks how LocalizationManager picks a language file and what it returns when a file or a key is
 * missing. Tests write small JSON files into a temporary assets folder, build a manager through
 * Loaded or directly, and compare texts. Warnings are caught from the static Log.Written event,
 * and Loaded empties that list just before the load under test, so each check sees one load only.
 */
using Corvane.Engine.Core;
using i18n;

namespace Corvane.Game.Tests.Core.Localization;

[Collection(AppState.Collection)]
public sealed class LocalizationManagerTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly List<(LogLevel Level, string Line)> _log = [];

    /// <summary>
    /// The event is static and outlives the test, so Dispose has to detach the listener, or it
    /// would go on collecting lines from later tests.
    /// </summary>
    public LocalizationManagerTests() => Log.Written += Listen;

    public void Dispose()
    {
        Log.Written -= Listen;
        _app.Dispose();
    }

    [Fact]
    public void The_device_language_comes_first_then_english_then_the_key()
    {
        WriteLanguage("FR", ("both", "les deux"));
        WriteLanguage("EN", ("both", "both"), ("english-only", "English"));
        var manager = Loaded(SystemLanguage.French);

        // "both" is in the two files and French wins, "english-only" is found in English, and
        // "neither" comes back as its own key.
        Assert.Equal(("les deux", "English", "neither"), (manager.GetLocalizedValue("both"), manager.GetLocalizedValue("english-only"), manager.GetLocalizedValue("neither")));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_language_without_a_file_uses_english_with_one_warning()
    {
        WriteLanguage("EN", ("hello", "Hello"));

        var manager = Loaded(SystemLanguage.German);

        Assert.Equal("Hello", manager.GetLocalizedValue("hello"));
        Assert.Equal(["Cannot find file! Using English"], Warnings);
    }

    [Fact]
    public void Without_an_english_file_every_key_is_its_own_text()
    {
        var english = Loaded(SystemLanguage.English);
        // With English itself missing there is nothing to fall back to, so the warning does not
        // mention using English.
        Assert.Equal(["Cannot find file!"], Warnings);
        Assert.Equal("hello", english.GetLocalizedValue("hello"));

        WriteLanguage("FR", ("bonjour", "Bonjour"));
        var french = Loaded(SystemLanguage.French);
        // The French file exists, so the missing English one goes without a warning and only shows
        // in "hello", which comes back as the key.
        Assert.Empty(Warnings);
        Assert.Equal(("Bonjour", "hello"), (french.GetLocalizedValue("bonjour"), french.GetLocalizedValue("hello")));
    }

    [Fact]
    public void An_unrecognised_language_reads_the_english_file_as_its_own()
    {
        WriteLanguage("EN", ("hello", "Hello"));

        Assert.Equal("Hello", Loaded(SystemLanguage.Unknown).GetLocalizedValue("hello"));
        // Unknown maps to the EN file directly, so this is no fallback and nothing is logged.
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_constructor_follows_the_configured_locale()
    {
        WriteLanguage("FR", ("hello", "Bonjour"));
        WriteLanguage("EN", ("hello", "Hello"));
        // Installed before the manager is built, because the constructor reads the locale and
        // loads the text at once. Both files exist, so a wrong choice would show as "Hello".
        EngineApp.Install(new EngineApp(_app.DataPath, _app.AssetsPath) { Settings = AppSettings.FromJson("""{"locale":"fr_CA.UTF-8"}""") });

        Assert.Equal("Bonjour", new LocalizationManager().GetLocalizedValue("hello"));
    }

    [Fact]
    public void Without_a_configured_locale_the_device_language_decides()
    {
        // Only French is written, so if the device language were ignored the key "hello" would
        // come back.
        WriteLanguage("FR", ("hello", "Bonjour"));
        EngineApp.Install(new EngineApp(_app.DataPath, _app.AssetsPath) { Device = new DeviceFacts { LanguageCode = "fr", CountryCode = "BE" } });

        Assert.Equal("Bonjour", new LocalizationManager().GetLocalizedValue("hello"));
    }

    /// <summary>
    /// In order: a key given twice, no items list, an item without a key, and JSON that is cut
    /// short.
    /// </summary>
    [Theory]
    [InlineData("""{"items":[{"key":"a","value":"1"},{"key":"a","value":"2"}]}""")]
    [InlineData("""{"texts":[]}""")]
    [InlineData("""{"items":[{"value":"1"}]}""")]
    [InlineData("""{"items":[""")]
    public void A_language_file_out_of_form_fails_the_load(string json)
    {
        File.WriteAllText(LanguageFile("EN"), json);

        // The type of the exception is left open. Loaded runs inside the lambda, so a throw from
        // the constructor's own load counts too.
        Assert.ThrowsAny<Exception>(() => Loaded(SystemLanguage.English));
    }

    /// <summary>
    /// The query runs anew each time it is read, so it reflects the log as it stands after the
    /// latest load.
    /// </summary>
    private IEnumerable<string> Warnings => _log.Where(e => e.Level == LogLevel.Warning).Select(e => e.Line);

    private LocalizationManager Loaded(SystemLanguage language)
    {
        var manager = new LocalizationManager();
        // The constructor's own load, of whatever this machine's language is, is not the one under test.
        _log.Clear();
        manager.LoadLocalizedText(language);
        return manager;
    }

    private void Listen(LogLevel level, string line)
    {
        // Other code may write to the same log, so only lines about missing files are kept.
        if (line.StartsWith("Cannot find file", StringComparison.Ordinal))
        {
            _log.Add((level, line));
        }
    }

    private void WriteLanguage(string code, params (string Key, string Value)[] items) =>
        File.WriteAllText(LanguageFile(code), System.Text.Json.JsonSerializer.Serialize(new { items = items.Select(i => new { key = i.Key, value = i.Value }) }));

    private string LanguageFile(string code)
    {
        // CreateDirectory does nothing when the folder already exists, so this can be called for
        // each file.
        var folder = Directory.CreateDirectory(Path.Combine(_app.AssetsPath, "Resources", "i18n"));
        return Path.Combine(folder.FullName, code + ".json");
    }
}
