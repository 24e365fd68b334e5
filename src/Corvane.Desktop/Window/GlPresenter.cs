using System.Runtime.InteropServices;
using Corvane.Engine.Core;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop.Window;

/// <summary>
/// Paints with Skia on the window's OpenGL context. Refuses a software renderer, which the CPU raster beats.
/// </summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlFramebufferBinding = 0x8CA6;
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gr;
    private SKSurface? _surface;
    private GRBackendRenderTarget? _target;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext gr)
    {
        _window = window;
        _context = context;
        _gr = gr;
    }

    public string Name => "opengl";

    public bool WaitsForDisplay { get; private init; }

    /// <summary>
    /// Tells a software OpenGL driver to start no threads of its own. A software renderer is refused below, but
    /// the driver starts its threads when the window is made for OpenGL and keeps them, and their memory, for as
    /// long as the program runs. A hardware driver ignores the setting; one the user set is kept.
    /// Must run before the window is made.
    /// </summary>
    public static void SpareSoftwareThreads() => SDL_setenv_unsafe("LP_NUM_THREADS", "0", 0);

    /// <summary>A presenter over a hardware OpenGL context, or null (with the reason logged) to fall back to raster.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        var renderer = RendererName();
        if (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase) || renderer.Length == 0)
        {
            Log.Debug($"render: '{renderer}' is a software renderer; painting on the CPU raster");
            SDL_GL_DestroyContext(context);
            return null;
        }

        var synced = SDL_GL_SetSwapInterval(1);
        var glx = !string.Equals(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER"), "wayland", StringComparison.OrdinalIgnoreCase);

        // Under GLX, asking for EGL entry points crashes the loader: answer none for them.
        using var gl = GRGlInterface.Create(name => glx && name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name));
        var gr = gl is null ? null : GRContext.CreateGl(gl);
        if (gr is null)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        Log.Debug($"render: OpenGL on '{renderer}'");
        return new GlPresenter(window, context, gr) { WaitsForDisplay = synced };
    }

    public SKSurface? Begin(int width, int height)
    {
        if (_surface is null || _target is null || _target.Width != width || _target.Height != height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            var framebuffer = new GRGlFramebufferInfo(CurrentFramebuffer(), SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, 8, framebuffer);
            _surface = SKSurface.Create(_gr, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface;
    }

    public bool Present()
    {
        _surface?.Canvas.Flush();
        _gr.Flush();
        SDL_GL_SwapWindow(_window);
        return true;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _gr.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private static string RendererName()
    {
        var getString = SDL_GL_GetProcAddress("glGetString");
        if (getString == IntPtr.Zero)
        {
            return string.Empty;
        }

        var text = ((delegate* unmanaged<uint, byte*>)getString)(GlRenderer);
        return text is null ? string.Empty : Marshal.PtrToStringUTF8((IntPtr)text) ?? string.Empty;
    }

    private static uint CurrentFramebuffer()
    {
        var getIntegerv = SDL_GL_GetProcAddress("glGetIntegerv");
        if (getIntegerv == IntPtr.Zero)
        {
            return 0;
        }

        int value;
        ((delegate* unmanaged<uint, int*, void>)getIntegerv)(GlFramebufferBinding, &value);
        return (uint)value;
    }
}
