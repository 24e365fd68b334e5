using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop.Window;

/// <summary>Paints with Skia's CPU raster straight into the window's own surface.</summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private SKSurface? _surface;
    private IntPtr _pixels;

    public RasterPresenter(SDL_Window* window)
    {
        // Left to itself, the window's surface is shown through a texture on the OpenGL renderer, which without a
        // GPU is software GL: at 1080p that upload and draw took longer than painting the frame. The system's own
        // framebuffer (shared memory under X11) takes a plain copy.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        _window = window;
    }

    public string Name => "raster";

    public bool WaitsForDisplay => false;

    public SKSurface? Begin(int width, int height)
    {
        var surface = SDL_GetWindowSurface(_window);
        if (surface is null)
        {
            return null;
        }

        if (_surface is null || _pixels != surface->pixels
            || _surface.Canvas.DeviceClipBounds.Width != surface->w || _surface.Canvas.DeviceClipBounds.Height != surface->h)
        {
            _surface?.Dispose();
            var colorType = surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
            _surface = SKSurface.Create(new SKImageInfo(surface->w, surface->h, colorType, SKAlphaType.Premul), surface->pixels, surface->pitch);
            _pixels = surface->pixels;
        }

        return _surface;
    }

    public void Present()
    {
        _surface?.Canvas.Flush();
        SDL_UpdateWindowSurface(_window);
    }

    public void Dispose() => _surface?.Dispose();
}
