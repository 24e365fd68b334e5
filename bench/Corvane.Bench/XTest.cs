using System.Runtime.InteropServices;

namespace Corvane.Bench;

/// <summary>
/// Presses sent straight to the X server through its test extension, so that the bench knows to the microsecond
/// when each left: the time a press then waits before the program reads it counts in the touch figures.
/// </summary>
public sealed partial class XTest : IDisposable
{
    private const int LeftButton = 1;
    private readonly IntPtr _display;

    public XTest(string display)
    {
        _display = XDisplay.Open(display);
        if (_display == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X server " + display + " could not be reached for XTest.");
        }
    }

    /// <summary>Moves the pointer to a point of the screen and presses; returns when the press left, on <see cref="GameRun.Nanoseconds"/>'s clock.</summary>
    public long Press(int x, int y)
    {
        _ = FakeMotion(_display, -1, x, y, 0);
        _ = Flush(_display);
        var sent = GameRun.Nanoseconds();
        _ = FakeButton(_display, LeftButton, 1, 0);
        _ = Flush(_display);
        return sent;
    }

    public void Release()
    {
        _ = FakeButton(_display, LeftButton, 0, 0);
        _ = Flush(_display);
    }

    public void Dispose() => _ = XDisplay.Close(_display);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(IntPtr display);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeMotionEvent")]
    private static partial int FakeMotion(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6", EntryPoint = "XTestFakeButtonEvent")]
    private static partial int FakeButton(IntPtr display, uint button, int isPress, ulong delay);
}
