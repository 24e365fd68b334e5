using System.Numerics;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Hosting;

/// <summary>
/// Runs a world without a window, on the frame loop the window uses: a stepped clock, scripted pointers and
/// screenshots on the CPU raster.
/// The app's real-time clock follows the stepped one, so waits and time-outs behave as in play.
/// </summary>
public sealed class HeadlessHost : WorldHost
{
    private double _now;
    private SKSurface? _surface;
    private Random? _jitter;
    private double _jitterMin;
    private double _jitterMax;

    public HeadlessHost(int width = 1280, int height = 720, int framesPerSecond = 60)
        : base(new Screen(width, height))
    {
        FrameSeconds = 1.0 / framesPerSecond;
        Mixer = new AudioMixer();
        AudioSystem.Install(Mixer);
        Audio = new SteppedAudioOutput(Mixer);
    }

    /// <summary>The mixer, rendered in step with the clock.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>The output standing in for a sound card; tap it to hear what the game plays.</summary>
    public SteppedAudioOutput Audio { get; }

    public double FrameSeconds { get; set; }

    /// <summary>Seconds of stepped time since the host started.</summary>
    public override double Now => _now;

    /// <summary>Called after each stepped frame, before any drawing; a test hooks the audio output here.</summary>
    public event Action<double>? Stepped;

    /// <summary>Paint every frame, as a window would; off by default so whole songs run in seconds.</summary>
    public bool DrawEveryFrame { get; set; }

    /// <summary>
    /// From now on each frame lasts a time drawn between the two bounds from a seeded sequence, as a window's
    /// frames do on a busy machine, in place of <see cref="FrameSeconds"/>.
    /// </summary>
    public void JitterFrames(double minSeconds, double maxSeconds, int seed)
    {
        _jitter = new Random(seed);
        _jitterMin = minSeconds;
        _jitterMax = maxSeconds;
    }

    public void Step()
    {
#pragma warning disable CA5394 // a seeded jitter, so that a run can be repeated
        var delta = _jitter is null ? FrameSeconds : _jitterMin + (_jitter.NextDouble() * (_jitterMax - _jitterMin));
#pragma warning restore CA5394
        _now += delta;
        RunFrame(delta, DrawEveryFrame);
    }

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds; false when it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var end = _now + maxSeconds;
        while (!condition())
        {
            if (_now >= end)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>
    /// Steps until the condition holds, giving background work (decoding, disk, network) real time to finish
    /// between frames; false when it still fails after <paramref name="maxRealSeconds"/> of wall time.
    /// </summary>
    public bool RunUntilReal(Func<bool> condition, double maxRealSeconds = 20)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds >= maxRealSeconds)
            {
                return false;
            }

            Step();
            Thread.Sleep(2);
        }

        return true;
    }

    /// <summary>Presses and releases at a point given in screen pixels, a frame apart.</summary>
    public void Tap(Vector2 at, int pointerId = 0)
    {
        World.Input.Down(pointerId, at, _now);
        Step();
        World.Input.Up(pointerId, at, _now);
        Step();
    }

    /// <summary>Drags from one point to another over <paramref name="frames"/> frames, then lifts.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int pointerId = 0)
    {
        World.Input.Down(pointerId, from, _now);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            World.Input.Move(pointerId, Vector2.Lerp(from, to, (float)i / frames), _now);
            Step();
        }

        World.Input.Up(pointerId, to, _now);
        Step();
    }

    /// <summary>The window changes size, as a player dragging its corner or moving it to another display does.</summary>
    public void Resize(int width, int height, float density = 1f) => World.Screen.Resize(width, height, density);

    /// <summary>Taps the centre of the named object, wherever it is on screen.</summary>
    public bool TapObject(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            return false;
        }

        var rect = target.Layout.Rect;
        var center = target.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        Tap(new Vector2(center.X, center.Y));
        return true;
    }

    /// <summary>The active label showing exactly <paramref name="text"/>, topmost last; null when none is on screen.</summary>
    public Label? FindLabel(string text)
    {
        var labels = new List<Label>();
        foreach (var root in World.Roots)
        {
            root.GetComponentsInChildren(labels, includeInactive: false);
        }

        return labels.LastOrDefault(l => l.IsActiveAndEnabled && l.Text == text);
    }

    /// <summary>Taps the text a player reads on screen, as a player would; false when it is not there.</summary>
    public bool TapText(string text)
    {
        var label = FindLabel(text);
        if (label is null)
        {
            return false;
        }

        var rect = label.Object.Layout.Rect;
        var center = label.Object.Layout.WorldMatrix.MapPoint(rect.MidX, rect.MidY);
        Tap(new Vector2(center.X, center.Y));
        return true;
    }

    /// <summary>Paints the world into the host's raster surface.</summary>
    public SKImage Render()
    {
        DrawFrame();
        return _surface!.Snapshot();
    }

    public void Screenshot(string path)
    {
        using var image = Render();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }

    protected override void OnFrameStarting(double delta) => Audio.AdvanceTo(_now);

    protected override void OnStepped(double delta) => Stepped?.Invoke(delta);

    protected override SKSurface BeginDraw()
    {
        var screen = World.Screen;
        if (_surface is null || _surface.Canvas.DeviceClipBounds.Width != screen.Width || _surface.Canvas.DeviceClipBounds.Height != screen.Height)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(new SKImageInfo(screen.Width, screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        }

        return _surface;
    }

    protected override void EndDraw(SKSurface surface) => surface.Canvas.Flush();

    protected override void Dispose(bool disposing)
    {
        _surface?.Dispose();
        Audio.Dispose();
        Mixer.Dispose();
        base.Dispose(disposing);
    }
}
