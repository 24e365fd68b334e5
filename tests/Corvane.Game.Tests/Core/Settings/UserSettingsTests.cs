/*
 * Checks how the player's hand and guitar style are saved, announced and loaded again. A setter
 * that brings a change writes both values as one JSON text and then raises its event. To see what
 * loads, the tests build a new UserSettings after a relaunch or after writing the file by hand.
 */
using Corvane.Kits.Storage;

namespace Corvane.Game.Tests.Core.Settings;

[Collection(AppState.Collection)]
public sealed class UserSettingsTests : IDisposable
{
    private const string FileName = "/UserSettings_v2.pso";

    private readonly AppState _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Reads the file anew at each use, with "none" when there is no text to read.
    /// </summary>
    private string StoredText => LocalValueFiles.String(FileName).ReadOr("none");

    [Fact]
    public void Without_a_file_the_player_is_right_handed_on_chords_and_nothing_is_written()
    {
        var settings = new UserSettings();
        // Right-handed is already the default, so this is no change and must not create the file.
        settings.SetGameOrientation(UserSettings.GameOrientation.RightHanded);

        Assert.Equal((UserSettings.GameOrientation.RightHanded, UserSettings.GuitarStyle.Chords), (settings.GetGameOrientation(), settings.GetGuitarStyle()));
        Assert.False(File.Exists(_app.PathOf(FileName)));
    }

    [Fact]
    public void A_change_saves_both_values_then_announces_the_new_one()
    {
        var settings = new UserSettings();
        var seen = new List<(UserSettings.GuitarStyle Style, string SavedText)>();
        // The text is read inside the handler; were the event raised before the save, the entry
        // would hold "none".
        settings.GuitarStyleChanged += style => seen.Add((style, StoredText));
        var hands = 0;
        settings.GameOrientationChanged += _ => hands++;

        settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);
        // The repeated value raises no second event, which is why one entry is expected below.
        settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);

        Assert.Equal([(UserSettings.GuitarStyle.Arpeggios, """{"GameOrientation":0,"GuitarStyle":1}""")], seen);
        Assert.Equal(0, hands);
    }

    [Fact]
    public void Settings_come_back_on_the_next_launch()
    {
        var settings = new UserSettings();
        settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);
        settings.SetGuitarStyle(UserSettings.GuitarStyle.Arpeggios);

        _app.Relaunch("1.0.0");
        var next = new UserSettings();

        Assert.Equal((UserSettings.GameOrientation.LeftHanded, UserSettings.GuitarStyle.Arpeggios), (next.GetGameOrientation(), next.GetGuitarStyle()));
    }

    [Fact]
    public void A_text_with_only_the_style_keeps_the_default_hand()
    {
        // The missing hand falls back to its default, and the unknown Volume is ignored.
        LocalValueFiles.String(FileName).Write("""{"GuitarStyle":1,"Volume":3}""");

        var settings = new UserSettings();

        Assert.Equal((UserSettings.GameOrientation.RightHanded, UserSettings.GuitarStyle.Arpeggios), (settings.GetGameOrientation(), settings.GetGuitarStyle()));
    }

    [Fact]
    public void An_unreadable_file_leaves_the_defaults_until_the_next_change_replaces_it()
    {
        // An integer stored at the same path cannot be read as text, which must not stop the
        // settings from loading.
        LocalValueFiles.Int32(FileName).Write(1);

        var settings = new UserSettings();
        Assert.Equal(UserSettings.GameOrientation.RightHanded, settings.GetGameOrientation());

        // The change writes a whole new text, with 1 for the left hand and 0 for the untouched
        // Chords.
        settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);
        Assert.Equal("""{"GameOrientation":1,"GuitarStyle":0}""", StoredText);
    }
}
