/*
 * Checks the accuracy curve of a timing window and what a MusicSheet holds after disposal.
 */
using InGame;
using static Corvane.Game.Tests.InGame.SheetText;

namespace Corvane.Game.Tests.InGame;

public class MusicSheetTests
{
    /// <summary>
    /// The window 1 to 3 has its middle at 2 and a half-width of 1, so 2.75 gives 1 - 0.75 = 0.25.
    /// Times outside it, 0.2 and 9, give 0 and not a negative value.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2.0f, 1f)]
    [InlineData(2.75f, 0.25f)]
    [InlineData(3.0f, 0f)]
    [InlineData(0.2f, 0f)]
    [InlineData(9.0f, 0f)]
    public void AccuracyIsOneOnTheMiddleAndZeroAtAndBeyondTheEnds(float time, float expected)
    {
        var window = new GameTimeInterleave(1f, 3f, new GameProgression { CurrentTime = time });

        Assert.Equal(expected, window.Accuracy(), 5);
    }

    [Fact]
    public void ADisposedSheetLetsGoOfItsActionsAndChords()
    {
        var parsed = GuitarAppMidiEventParser.ParseMidiFile(Of([(0, C), (2, G)], (1f, [48])));
        var sheet = new MusicSheet(parsed.UserActions, parsed.MidiChordEvents);
        Assert.True(sheet.IsNextChordExist);

        sheet.Dispose();

        Assert.Empty(sheet.UserActions);
        Assert.Empty(sheet.Chords);
        Assert.False(sheet.IsNextChordExist);
    }
}
