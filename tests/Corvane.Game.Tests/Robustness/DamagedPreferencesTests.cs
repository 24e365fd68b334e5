using Corvane.Testing;

namespace Corvane.Game.Tests.Robustness;

/// <summary>A preferences file the game cannot read counts as absent: every launch still gets past its first scene.</summary>
[Collection(AppState.Collection)]
public sealed class DamagedPreferencesTests
{
    [Theory]
    [InlineData("""{"DynamicView.hasDisplayedOnboarding":1,"DynamicView.hasDisplayedOnboarding":1}""")]
    [InlineData("""{"attribution.id":"a","attribution.id":"b"}""")]
    [InlineData("""{"attribution.id":""")]
    public void A_launch_over_an_unreadable_preferences_file_reaches_free_mode(string preferences)
    {
        using var folder = new TempFolder("corvane-damaged-preferences-");
        var data = folder.Path;
        File.WriteAllText(Path.Combine(data, "preferences.json"), preferences);

        using var app = new AppHarness(dataDir: data);

        Assert.True(app.LaunchToFreeMode());
    }
}
