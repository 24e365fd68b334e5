/*
 * Checks how the validators of picks and strums judge string touches against the song clock. A
 * small scene holds the sheet reader and its clock; each test builds a validator through the user
 * action, sets the clock by hand, starts detection and steps frames so that the status follows the
 * time. Touches are then fed in directly, without strings or pointers.
 */
using Corvane.Engine.Hosting;
using InGame;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public sealed class ValidatorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the app state exists before the host is built; Dispose
    /// takes them down in reverse.
    /// </summary>
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new();
    private readonly MusicSheetReader _reader;

    public ValidatorTests()
    {
        _host.World.RegisterScene("judge", scene =>
        {
            var run = scene.CreateObject("Run");
            var clock = new Corvane.Engine.Scenes.SceneObject("Clock", run).AddComponent(new GameProgression());
            run.AddComponent(new MusicSheetReader { GameProgression = clock });
        });
        _reader = _host.World.LoadScene("judge").Roots.Single().GetComponent<MusicSheetReader>()!;
    }

    private GameProgression Clock => _reader.GameProgression;

    /// <summary>
    /// A tolerance of 0.2 is the full width of the window, so a pick at 10 can be caught from 9.9
    /// to 10.1, both ends included. A touch too early or on another string leaves the pick
    /// detecting, still open to a later touch.
    /// </summary>
    [Theory]
    [InlineData(9.9f, 2, UserActionValidationTouchStringResponse.stringIsValide)]
    [InlineData(10.1f, 2, UserActionValidationTouchStringResponse.stringIsValide)]
    [InlineData(9.89f, 2, UserActionValidationTouchStringResponse.notOnTiming)]
    [InlineData(10f, 3, UserActionValidationTouchStringResponse.stringIsNotValide)]
    public void APickIsCaughtOnItsStringInsideItsWindow(float at, int touched, UserActionValidationTouchStringResponse expected)
    {
        var pick = Pick(10f, 2, tolerance: 0.2f);
        Clock.CurrentTime = 9.5f;
        pick.StartDetection();
        Clock.CurrentTime = at;
        _host.Step();

        Assert.Equal(expected, pick.OnStringTouched(touched));
        Assert.Equal(
            expected == UserActionValidationTouchStringResponse.stringIsValide ? UserActionValidationStatus.validated : UserActionValidationStatus.detecting,
            pick.validationStatus);
    }

    [Fact]
    public void APickNeverTouchedIsMissedOnceItsWindowCloses()
    {
        var pick = Pick(10f, 2, tolerance: 0.2f);
        Clock.CurrentTime = 9.95f;
        pick.StartDetection();
        _host.Step();
        Clock.CurrentTime = 10.1f;
        _host.Step();
        Assert.Equal(UserActionValidationStatus.detecting, pick.validationStatus);
        Clock.CurrentTime = 10.11f;
        _host.Step();
        Assert.Equal(UserActionValidationStatus.unvalidated, pick.validationStatus);

        // The clock is already at 10.11, so detection that starts after the window is missed at
        // once, without a frame being stepped.
        var late = Pick(10f, 2, tolerance: 0.2f);
        late.StartDetection();
        Assert.Equal(UserActionValidationStatus.unvalidated, late.validationStatus);
    }

    /// <summary>
    /// A run needs half the strings rounded down, but at least two unless the strum has only one:
    /// six need 3, three need 2. A skipped string breaks the run, and a repeated one breaks it
    /// without restarting it. So 1, 1, 2, 3 fails, while a further 4 completes 2, 3, 4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 0, 1, 2 }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 2, 3, 4 }, true)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 0, 2, 4 }, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 1, 1, 2, 3 }, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, new[] { 1, 1, 2, 3, 4 }, true)]
    [InlineData(new[] { 5, 4, 3 }, new[] { 5, 4 }, true)]
    [InlineData(new[] { 5, 4, 3 }, new[] { 4, 3 }, true)]
    [InlineData(new[] { 5, 4, 3 }, new[] { 3, 4 }, false)]
    [InlineData(new[] { 2, 3 }, new[] { 2 }, false)]
    [InlineData(new[] { 4 }, new[] { 4 }, true)]
    public void AStrumIsCaughtByARunOfHalfItsStringsInItsDirection(int[] strings, int[] touches, bool caught)
    {
        var strum = Strum(1f, strings);
        Clock.CurrentTime = 1f;
        strum.StartDetection();
        _host.Step();
        foreach (var touch in touches)
        {
            strum.OnStringTouched(touch);
        }

        _host.Step();
        // The clock moves far past the window, so a strum not caught by now has become unvalidated
        // instead of still detecting.
        Clock.CurrentTime = 2f;
        _host.Step();
        _host.Step();
        Assert.Equal(caught ? UserActionValidationStatus.validated : UserActionValidationStatus.unvalidated, strum.validationStatus);
    }

    /// <summary>
    /// The count is strings minus run length plus one: six strings with runs of 3 give 4, five with
    /// runs of 2 also give 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 3)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    public void AStrumHasOneRunOfItsMinimumLengthPerStartingString(int strings, int patterns)
    {
        var strum = Strum(1f, [.. Enumerable.Range(0, strings)]);

        Assert.Equal(patterns, strum.DetectablePatterns.Count);
    }

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    private StrokValidator Pick(float time, int stringIndex, float tolerance)
    {
        var note = new MusicNoteMidiEvent(new MidiNote { midi = 50, time = time }, 0, stringIndex);
        return (StrokValidator)new StrockUserAction(note).Validator(_reader, new GameplayParameters { catchTolerance = tolerance }, _reader)!;
    }

    private StrumValidator Strum(float time, int[] strings)
    {
        var notes = strings.Select(s => new MusicNoteMidiEvent(new MidiNote { midi = 50 + s, time = time }, 0, s)).ToArray();
        // The orientation is Down even for 5, 4, 3; the direction these tests rely on comes from
        // the order of the notes.
        return (StrumValidator)new StrumUserAction(notes, StrumUserAction.Orientation.Down).Validator(_reader, new GameplayParameters { catchTolerance = 0.2f }, _reader)!;
    }
}
