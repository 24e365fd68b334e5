using System.Runtime.InteropServices;

namespace Corvane.Bench;

/// <summary>A connection of the bench's own to the X server, for its presses and its floor.</summary>
internal static partial class XDisplay
{
    /// <summary>The connection, or zero when the server cannot be reached.</summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr Open(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    public static partial int Close(IntPtr display);
}
