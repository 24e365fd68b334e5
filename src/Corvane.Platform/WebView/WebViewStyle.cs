using SkiaSharp;

namespace Corvane.Platform.WebView;

/// <summary>The web view's colours: a paper-light page above the app, dark warm ink on it.</summary>
internal static class WebViewStyle
{
    public static readonly SKColor Page = new(250, 248, 245);
    public static readonly SKColor PageRim = new(0, 0, 0, 60);
    public static readonly SKColor Bar = new(232, 228, 222);
    public static readonly SKColor CloseFill = new(210, 204, 196);
    public static readonly SKColor TitleInk = new(40, 34, 30);
    public static readonly SKColor BodyInk = new(50, 44, 40);
    public static readonly SKColor CloseInk = new(60, 52, 46);
    public static readonly SKColor FaintInk = new(120, 110, 100);
}
