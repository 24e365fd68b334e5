/*
 * Pins the exact messages for unloading index -1 from an empty stack and for handing one slide
 * flag to a ScrollView that was given no slides.
 */
using Brolt.Kit.DynamicView;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class ScreenErrorTextTests
{
    [Fact]
    public void ABadStackIndexAndAWrongSlideCountFailWithTheKitsOwnTexts()
    {
        using var world = new ScreensWorld();

        Assert.Equal("Scene idx -1 is outside stack range 0", Assert.Throws<ArgumentOutOfRangeException>(() => world.Manager.UnloadScene(-1)).Message);
        Assert.Equal("Inconsistent slide count", Assert.Throws<ArgumentException>(() => new ScrollView().SetActiveSlides([true])).Message);
    }
}
