/*
 * Checks the song clock: its lead-in before the music, its following of the player's position, and
 * its conversion between times and positions on the neck. Each test must call Build first, since
 * it creates the host that Dispose releases and the player and clock that the tests read.
 */
using Brolt.Audio;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using InGame;

namespace Corvane.Game.Tests.InGame;

[Collection(AppState.Collection)]
public sealed class GameProgressionTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly UserSettings _settings = new();
    private HeadlessHost _host = null!;
    private Player _player = null!;
    private GameProgression _clock = null!;

    [Fact]
    public void TheLeadInCountsFrameTimeUpToExactlyZeroThenTheClockIsTheHeardPosition()
    {
        Build(1280, 720, framesPerSecond: 60);
        // The count starts at -1 and adds 0.3 a frame: -0.7, -0.4, -0.1, and then 0 rather than
        // 0.2. It stays at 0 while no music is loaded.
        _host.FrameSeconds = 0.3;
        var readings = new List<float>();
        _clock.OnProgressDidUpdateDelegate += (_, time) => readings.Add(time);
        _clock.StartProgression();
        _host.RunFrames(5);
        Assert.Equal([-0.7f, -0.4f, -0.1f, 0f, 0f], readings, new ToleranceComparer());
        TestMusic.WriteAccompaniment(_app.AssetsPath, "x", 2);
        var loaded = false;
        _player.LoadInternal("AllMusic/x", result => loaded = result.IsSuccess());
        Assert.True(_host.RunUntilReal(() => loaded, 20));
        // Frames stepped while loading also report readings; Single below needs exactly the one
        // from the next frame.
        readings.Clear();
        _player.Seek(0.5f);
        _host.Step();

        Assert.Equal(0.5f, readings.Single(), 3);
    }

    /// <summary>
    /// At 1.5 s the distance is 15 units, added to the perfect line at 2, or at 1 on the 4:3
    /// screen. Left-handed play mirrors the sum, giving -17.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 17f)]
    [InlineData(1280, 720, true, -17f)]
    [InlineData(1024, 768, false, 16f)]
    public void TimesBecomePositionsTenUnitsASecondFromThePerfectLine(int width, int height, bool leftHanded, float x)
    {
        Build(width, height);
        _settings.SetGameOrientation(leftHanded ? UserSettings.GameOrientation.LeftHanded : UserSettings.GameOrientation.RightHanded);

        Assert.Equal(x, _clock.TimeToForward(1.5f), 4);
        Assert.Equal(1.5f, _clock.ForwardToTime(x), 4);
    }

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    private void Build(int width, int height, int framesPerSecond = 60)
    {
        _host = new HeadlessHost(width, height, framesPerSecond);
        _host.World.RegisterScene("clock", scene =>
        {
            // The player is created before the clock, whose source reads the field only when
            // called.
            _player = scene.CreateObject("Audio").AddComponent(new AudioEngineFactory()).CreateForApp(1, 0, 0).GetMultiPlayerUnit().GetPlayer(0);
            var clockObject = new SceneObject("Clock", scene.CreateObject("Run"));
            _clock = clockObject.AddComponent(new GameProgression
            {
                sceneLayout = new GameSceneLayout { perfectPosition = 2, perfectPositionForAndroidTablet = 1 },
                userSettings = _settings,
                playerSource = () => _player,
            });
        });
        _host.World.LoadScene("clock");
    }

    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 1e-5f;

        /// <summary>
        /// Values equal within the tolerance must share a hash code, and a constant is the simple
        /// way to ensure it.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
