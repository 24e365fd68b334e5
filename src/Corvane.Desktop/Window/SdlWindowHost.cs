using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Desktop.Diagnostics;
using Corvane.Engine.Core;
using Corvane.Engine.Hosting;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop.Window;

/// <summary>
/// The native window. Skia paints on the window's OpenGL context when that is hardware; when GL is missing or is
/// itself software (or an X server offers no graphics card, when GL is not even tried), it paints on the CPU raster
/// instead, in bands on several threads at once, straight into the window's own framebuffer. Between frames the host handles SDL's events the moment they arrive and paces frames
/// at the target rate, each held once painted until its place on the frame grid; within a frame the shared loop handles them again between logic, drawing and presenting.
/// </summary>
internal sealed unsafe class SdlWindowHost : WorldHost
{
    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private readonly FingerIds _fingers = new();
    private readonly BandedRaster? _banded;
    private readonly double _start = Seconds();
    private readonly FramePacer _pacer = new();
    private volatile bool _running = true;
    private bool _textInput;

    private readonly TraceChannel? _trace;

    private SdlWindowHost(SDL_Window* window, IPresenter presenter, TraceChannel? trace)
        : base(ScreenOf(window))
    {
        _window = window;
        _presenter = presenter;
        _trace = trace;
        EngineApp.Current.OpenUrl = url =>
        {
            // A machine with no browser to hand the page to opens nothing; the log says so, without the query,
            // which may carry more than an address.
            if (!SDL_OpenURL(url))
            {
                var page = Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Path) : "the page";
                Log.Warning($"Could not open {page}: {SDL_GetError()}");
            }
        };
        EngineApp.Current.Quit = Stop;
        if (_presenter is RasterPresenter raster)
        {
            _banded = new BandedRaster(PaintThreads);
            World.Renderer.Banded = _banded;
            raster.Banded = _banded;
        }
    }

    public override double Now => Seconds() - _start;

    /// <summary>Opens the window, on OpenGL where the machine has it in hardware and on the CPU raster otherwise.</summary>
    public static SdlWindowHost Open(string title, int width, int height, TraceChannel? trace = null)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            throw new InvalidOperationException("The window system could not start: " + SDL_GetError());
        }

        GlPresenter.SpareSoftwareThreads();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var gl = SDL_GetCurrentVideoDriver() != "x11" || X11DirectRendering.MayBeAvailable();
        var window = SDL_CreateWindow(title, width, height, gl ? flags | SDL_WindowFlags.SDL_WINDOW_OPENGL : flags);
        IPresenter? presenter = window is null || !gl ? null : GlPresenter.TryCreate(window);
        if (presenter is null && window is not null && gl)
        {
            // A window made for OpenGL cannot also hand out its own surface: make a plain one.
            SDL_DestroyWindow(window);
            window = SDL_CreateWindow(title, width, height, flags);
        }

        if (window is null)
        {
            throw new InvalidOperationException("The window could not open: " + SDL_GetError());
        }

        presenter ??= new RasterPresenter(window);
        SDL_SetWindowMinimumSize(window, 640, 360);
        return new SdlWindowHost(window, presenter, trace);
    }

    public void Stop() => _running = false;

    /// <summary>Raised before each frame's logic; a silent audio output keeps its clock here.</summary>
    public event Action? BeforeFrame;

    /// <summary>Steps and paints until the window closes or <see cref="Stop"/> is called.</summary>
    public void Run()
    {
        while (_running)
        {
            PumpUntil(double.IsNaN(_pacer.Deadline) ? Seconds() : _pacer.Deadline);
            var begun = TraceChannel.Now();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var delta = _pacer.Begin(Seconds(), EngineApp.Current.TargetFrameRate);
            var presented = RunFrame(delta, draw: true);
            _trace?.Write('F', begun, GC.GetAllocatedBytesForCurrentThread() - allocated, presented ? 1 : 0);
        }
    }

    protected override void OnFrameStarting(double delta) => BeforeFrame?.Invoke();

    protected override void OnStepped(double delta) => FollowTextInput();

    // Events only ever change the world on this thread: between frames, and between the parts of one.
    protected override void HandleInput()
    {
        SDL_Event e;
        while (_running && SDL_PollEvent(&e))
        {
            Handle(e);
        }
    }

    protected override SKSurface? BeginDraw()
    {
        var (width, height, density) = PixelSize(_window);
        World.Screen.Resize(width, height, density);
        return _presenter.Begin(width, height);
    }

    // Shown at its place on the grid rather than the moment it is painted, so that frames which take more or less
    // time to paint still reach the screen evenly; a display that paces frames itself needs no hold. The present
    // begins as long before the place as presenting takes, so that the frame is in the window on it.
    protected override void EndDraw(SKSurface surface)
    {
        if (_presenter.WaitsForDisplay)
        {
            _presenter.Present();
            return;
        }

        _pacer.Painted(Seconds());
        _trace?.Write('H', TraceChannel.Now() - (long)SDL_GetTicksNS() + (long)(_pacer.ShowAt * 1e9));
        PumpUntil(_pacer.ShowAt);
        var from = Seconds();
        if (_presenter.Present())
        {
            _pacer.Presented(Seconds() - from);
        }
    }

    protected override void Dispose(bool disposing)
    {
        _banded?.Dispose();
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
        base.Dispose(disposing);
    }

    // At 1080p on 15 cores four threads painted as fast as seven; the other cores are left to the mixer and the system.
    private static int PaintThreads => Math.Clamp(Environment.ProcessorCount / 3, 2, 4);

    // The end of a wait is slept in short steps, and its very end spun, since a sleep wakes a little late.
    private const double FineWait = 0.002;
    private const double FineStep = 0.0002;
    private const double SpinWait = 0.00015;

    private static double Seconds() => SDL_GetTicksNS() / 1e9;

    private static Screen ScreenOf(SDL_Window* window)
    {
        var (width, height, density) = PixelSize(window);
        return new Screen(width, height, density);
    }

    // Handles events the moment they arrive until the deadline, so a touch is heard at once. An event wait times
    // out in whole milliseconds and wakes late besides: the last of the wait is slept in short steps instead.
    private void PumpUntil(double deadline)
    {
        SDL_Event e;
        while (_running)
        {
            var left = deadline - Seconds();
            if (left <= 0)
            {
                HandleInput();
                return;
            }

            if (left > FineWait + 0.001)
            {
                if (SDL_WaitEventTimeout(&e, (int)((left - FineWait) * 1000)))
                {
                    Handle(e);
                }
            }
            else if (SDL_PollEvent(&e))
            {
                Handle(e);
            }
            else if (left > SpinWait)
            {
                SDL_DelayNS((ulong)(Math.Min(left - SpinWait, FineStep) * 1e9));
            }
            else
            {
                Thread.SpinWait(20);
            }
        }
    }

    private void Handle(SDL_Event e)
    {
        TracePointer(e);
        var input = World.Input;
        var time = EngineApp.Current.RealtimeSinceStartup;
        var density = World.Screen.Density;
        var type = (SDL_EventType)e.type;
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                _running = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                var (w, h, d) = PixelSize(_window);
                World.Screen.Resize(w, h, d);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED when _presenter is RasterPresenter raster:
                raster.ShowWhole();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                SetFocus(type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                SetPaused(type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.MouseLeft();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when !IsTouchMouse(e.button.which) && e.button.button == 1:
                input.Down(InputState.MouseId, new Vector2(e.button.x, e.button.y) * density, time);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when !IsTouchMouse(e.button.which) && e.button.button == 1:
                input.Up(InputState.MouseId, new Vector2(e.button.x, e.button.y) * density, time);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when !IsTouchMouse(e.motion.which):
                input.Move(InputState.MouseId, new Vector2(e.motion.x, e.motion.y) * density, time);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.Down(_fingers.Press((ulong)e.tfinger.fingerID), FingerPosition(e.tfinger), time);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryFind((ulong)e.tfinger.fingerID, out var moved):
                input.Move(moved, FingerPosition(e.tfinger), time);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.TryRelease((ulong)e.tfinger.fingerID, out var lifted):
                input.Up(lifted, FingerPosition(e.tfinger), time);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED when _fingers.TryRelease((ulong)e.tfinger.fingerID, out var cancelled):
                input.Cancel(cancelled, time);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat || e.key.key == SDL_Keycode.SDLK_BACKSPACE:
                var key = SdlKeys.From(e.key.key);
                if (key != Key.None)
                {
                    input.KeyDown(key);
                }

                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                if (!string.IsNullOrEmpty(text))
                {
                    input.Type(text);
                }

                break;
        }
    }

    // The system's text input (and its on-screen keyboard) is on only while a text field has focus.
    private void FollowTextInput()
    {
        var wanted = World.Input.WantsTextInput;
        if (wanted == _textInput)
        {
            return;
        }

        _textInput = wanted;
        if (wanted)
        {
            SDL_StartTextInput(_window);
        }
        else
        {
            SDL_StopTextInput(_window);
        }
    }

    private static bool IsTouchMouse(SDL_MouseID which) => (uint)which == uint.MaxValue;

    private Vector2 FingerPosition(SDL_TouchFingerEvent finger) =>
        new(finger.x * World.Screen.Width, finger.y * World.Screen.Height);

    private static (int Width, int Height, float Density) PixelSize(SDL_Window* window)
    {
        int pw, ph, ww, wh;
        SDL_GetWindowSizeInPixels(window, &pw, &ph);
        SDL_GetWindowSize(window, &ww, &wh);
        return (Math.Max(1, pw), Math.Max(1, ph), ww > 0 ? (float)pw / ww : 1f);
    }

    // A press, with the time the system stamped on it, moved onto the trace's clock.
    private void TracePointer(in SDL_Event e)
    {
        if (_trace is null)
        {
            return;
        }

        var type = (SDL_EventType)e.type;
        if (type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            var now = TraceChannel.Now();
            var stamped = (long)e.common.timestamp - (long)SDL_GetTicksNS() + now;
            _trace.WriteAt('I', now, stamped, type == SDL_EventType.SDL_EVENT_FINGER_DOWN ? 1 : 0);
        }
    }
}
