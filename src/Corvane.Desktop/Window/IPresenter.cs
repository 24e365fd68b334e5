using SkiaSharp;

namespace Corvane.Desktop.Window;

/// <summary>Where a frame is painted and how it reaches the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Whether presenting waits for the display's refresh, which then paces the frames itself.</summary>
    bool WaitsForDisplay { get; }

    /// <summary>A surface of the window's pixel size; null when the window has none to give (minimised).</summary>
    SKSurface? Begin(int width, int height);

    /// <summary>Shows the frame; false when the window already showed it, so that nothing was sent.</summary>
    bool Present();
}
