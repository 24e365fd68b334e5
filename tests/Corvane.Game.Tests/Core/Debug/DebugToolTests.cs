/*
 * Exercises two debug components, the frame rate counter and the crash tester, on a headless host
 * whose frame rate is fixed by the test. Load creates that host and an empty scene, the test adds
 * the component and runs frames, and the result is read from a label or from the error log.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Utils;

namespace Corvane.Game.Tests.Core.Debug;

[Collection(AppState.Collection)]
public sealed class DebugToolTests : IDisposable
{
    private readonly AppState _app = new();
    private HeadlessHost? _host;

    public void Dispose()
    {
        _host?.Dispose();
        _app.Dispose();
    }

    [Theory]
    [InlineData(60, 1f, 1f, "60")]
    [InlineData(25, 0.5f, 1f, "25")]
    [InlineData(40, 1f, 0.25f, "40")]
    public void TheFrameRateCounterShowsFramesPerRealSecondWhateverTheTimeScale(int framesPerSecond, float period, float timeScale, string expected)
    {
        var scene = Load(framesPerSecond);
        scene.World.Time.TimeScale = timeScale;
        var text = scene.CreateObject("Fps").AddComponent<Label>();
        scene.CreateObject("Counter").AddComponent(new FpsCounter { _fpsText = text, _updateFrequencyInSeconds = period });

        // Three and a half periods end between two updates, so rounding at an update's edge cannot
        // matter; a period of 0.5 runs for 1.75 seconds.
        _host!.RunSeconds(period * 3.5);

        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void TheCrashTesterFailsEvery501FramesAndTheFrameLoopGoesOn()
    {
        var scene = Load(60);
        var crashFrames = new List<long>();
        // The exception does not escape RunFrames but appears as an error in the log, so the
        // handler notes the frame at which it was written.
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error && message.Contains("Brolt test crash, please ignore", StringComparison.Ordinal))
            {
                crashFrames.Add(scene.World.Time.FrameCount);
            }
        }

        var tester = scene.CreateObject("Crash").AddComponent<CrashTester>();
        Log.Written += Listen;
        try
        {
            _host!.RunFrames(1100);
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.Equal([501L, 1002L], crashFrames);
        // After the crash at frame 1002 another 98 frames run, so a counter set back to 500 and
        // lowered once a frame stands at 402.
        Assert.Equal(500 - (1100 - 1002), tester.updatesBeforeException);
    }

    private Scene Load(int framesPerSecond)
    {
        _host = new HeadlessHost(framesPerSecond: framesPerSecond);
        _host.World.RegisterScene("Debug", _ => { });
        return _host.World.LoadScene("Debug");
    }
}
