using Corvane.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Corvane.Desktop.Window;

/// <summary>
/// Paints with Skia's CPU raster straight into the window's own surface, and sends the display server only the
/// rows that changed since the frame it shows: the server copies every row it is sent before it answers, and that
/// copy is most of a present.
/// </summary>
internal sealed unsafe class RasterPresenter : IPresenter
{
    private readonly SDL_Window* _window;
    private readonly ChangedRows _changed = new();
    private SDL_Rect[] _rects = [];
    private SKSurface? _surface;
    private IntPtr _pixels;
    private int _width;
    private int _height;
    private long _paintsShown = -1;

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

    /// <summary>The bands that paint the frames and sign their rows; without them each frame is sent whole.</summary>
    public BandedRaster? Banded { get; set; }

    public SKSurface? Begin(int width, int height)
    {
        var surface = SDL_GetWindowSurface(_window);
        if (surface is null)
        {
            return null;
        }

        if (_surface is null || _pixels != surface->pixels || _width != surface->w || _height != surface->h)
        {
            _surface?.Dispose();
            var colorType = surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
            _surface = SKSurface.Create(new SKImageInfo(surface->w, surface->h, colorType, SKAlphaType.Premul), surface->pixels, surface->pitch);
            _pixels = surface->pixels;
            _width = surface->w;
            _height = surface->h;
            _changed.ShowWhole();
        }

        return _surface;
    }

    public bool Present()
    {
        if (_surface is null)
        {
            return false;
        }

        _surface.Canvas.Flush();
        var banded = Banded;
        var height = _height;
        if (banded is null || banded.Paints == _paintsShown || banded.RowSignatures.Length != height)
        {
            // Painted some other way: its rows were never signed, so the next signed frame is sent whole too.
            _changed.ShowWhole();
            SDL_UpdateWindowSurface(_window);
            return true;
        }

        _paintsShown = banded.Paints;
        var spans = _changed.Find(banded.RowSignatures);
        if (spans.IsEmpty)
        {
            return false;
        }

        if (_rects.Length < spans.Length)
        {
            _rects = new SDL_Rect[ChangedRows.MostSpans(height)];
        }

        var width = _width;
        for (var i = 0; i < spans.Length; i++)
        {
            _rects[i] = new SDL_Rect { x = 0, y = spans[i].Top, w = width, h = spans[i].Height };
        }

        fixed (SDL_Rect* rects = _rects)
        {
            // Rows not sent are not on the screen either: the next frame goes whole.
            if (!SDL_UpdateWindowSurfaceRects(_window, rects, spans.Length))
            {
                _changed.ShowWhole();
            }
        }

        return true;
    }

    /// <summary>The window lost what it showed (uncovered, or shown again): the next frame is sent whole.</summary>
    public void ShowWhole() => _changed.ShowWhole();

    public void Dispose() => _surface?.Dispose();
}
