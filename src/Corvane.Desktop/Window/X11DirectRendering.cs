using System.Runtime.InteropServices;

namespace Corvane.Desktop.Window;

/// <summary>
/// Whether an X server offers a graphics card to draw on directly. Without it OpenGL can only be a software
/// renderer, which the CPU raster beats; asking for one anyway would load a compiler and its threads that stay
/// for the whole run, so the window is then made without OpenGL.
/// </summary>
internal static partial class X11DirectRendering
{
    private const string Library = "libX11.so.6";

    // The extensions through which a card's driver is reached: the open drivers' two and the closed one's.
    private static readonly string[] CardExtensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>False only when the display was reached and names none of them.</summary>
    public static bool MayBeAvailable()
    {
        nint display;
        try
        {
            display = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return true;
        }

        if (display == 0)
        {
            return true;
        }

        try
        {
            return CardExtensions.Any(name => XQueryExtension(display, name, out _, out _, out _) != 0);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(Library)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
