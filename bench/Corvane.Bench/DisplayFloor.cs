using System.Runtime.InteropServices;

namespace Corvane.Bench;

/// <summary>
/// The X server's own floor for the frame interval: a bare window of the game's size that changes every pixel each
/// frame, puts the whole image through shared memory on an exact 60 Hz grid and waits for the server's answer,
/// stamped as the answer returns, the way the game's frames are. No program that shows whole frames on this server
/// can have a steadier interval than this. Without the image, each frame is only the request for an answer: the
/// floor of any program that waits for the server at all.
/// </summary>
public static unsafe partial class DisplayFloor
{
    private const int Frames = 600;
    private const double PeriodNs = 1e9 / 60;
    private const int ZPixmap = 2;
    private const int IpcPrivate = 0;
    private const int IpcCreate = 0x200;
    private const int IpcRemove = 0;
    private const int OwnerReadWrite = 0x180;

    /// <summary>The p99 of the interval between one present's return and the next's, in milliseconds.</summary>
    /// <param name="image">Whether each frame sends its image; without, only the request for the server's answer.</param>
    public static double IntervalP99Ms(VirtualDisplay display, int width, int height, bool image = true)
    {
        var returned = Presents(display, width, height, image);
        var intervals = new List<double>(returned.Length - 1);
        for (var i = 1; i < returned.Length; i++)
        {
            intervals.Add((returned[i] - returned[i - 1]) / 1e6);
        }

        return Percentile.Of(intervals, 99);
    }

    // The moments, on the trace's clock, at which each frame's present returned.
    private static long[] Presents(VirtualDisplay display, int width, int height, bool send)
    {
        var x = XDisplay.Open(display.Name);
        if (x == IntPtr.Zero)
        {
            throw new InvalidOperationException("The X server " + display.Name + " could not be reached for the floor.");
        }

        var segment = (SharedSegment*)NativeMemory.AllocZeroed((nuint)sizeof(SharedSegment));
        try
        {
            var screen = DefaultScreen(x);
            var window = CreateSimpleWindow(x, RootWindow(x, screen), 0, 0, (uint)width, (uint)height, 0, 0, 0);
            _ = MapWindow(x, window);
            _ = Sync(x, 0);
            var image = (ImageHead*)ShmCreateImage(x, DefaultVisual(x, screen), (uint)DefaultDepth(x, screen), ZPixmap, null, segment, (uint)width, (uint)height);
            if (image is null)
            {
                throw new InvalidOperationException("The X server gave no shared-memory image.");
            }

            var bytes = (nuint)image->BytesPerLine * (nuint)height;
            segment->Id = SharedGet(IpcPrivate, bytes, IpcCreate | OwnerReadWrite);
            if (segment->Id < 0)
            {
                throw new InvalidOperationException("No shared memory for the floor's image.");
            }

            segment->Address = SharedAttach(segment->Id, null, 0);
            var attached = segment->Address != (void*)-1 && ShmAttach(x, segment) != 0;
            _ = Sync(x, 0);
            // Once the server holds it too, marked for removal: it goes with the last process that holds it.
            _ = SharedControl(segment->Id, IpcRemove, null);
            if (!attached)
            {
                throw new InvalidOperationException("The floor's shared memory could not be mapped.");
            }

            image->Data = segment->Address;
            var gc = CreateGC(x, window, 0, null);
            var pixels = new Span<uint>(segment->Address, (int)(bytes / 4));
            var returned = new long[Frames];
            var start = GameRun.Nanoseconds() + 100_000_000;
            for (var frame = 0; frame < Frames; frame++)
            {
                if (send)
                {
                    Paint(pixels, (uint)frame);
                }

                WaitUntil(start + (long)(frame * PeriodNs));
                if (send)
                {
                    _ = ShmPutImage(x, window, gc, image, 0, 0, 0, 0, (uint)width, (uint)height, 0);
                }

                _ = Sync(x, 0);
                returned[frame] = GameRun.Nanoseconds();
            }

            _ = ShmDetach(x, segment);
            _ = Sync(x, 0);
            _ = SharedDetach(segment->Address);
            image->Data = null;
            _ = Free(image);
            return returned;
        }
        finally
        {
            _ = XDisplay.Close(x);
            NativeMemory.Free(segment);
        }
    }

    // Every pixel differs from the frame before, as a frame of a moving picture is written out in full.
    private static void Paint(Span<uint> pixels, uint frame)
    {
        var seed = frame * 2654435761u;
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = seed + (uint)i;
        }
    }

    // Slept to near the moment, then spun, since a sleep wakes late.
    private static void WaitUntil(long at)
    {
        while (at - GameRun.Nanoseconds() > 2_000_000)
        {
            Thread.Sleep(1);
        }

        while (GameRun.Nanoseconds() < at)
        {
            Thread.SpinWait(20);
        }
    }

    // The head of the library's image record, up to the fields read and written here.
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageHead
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public void* Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
    }

    // The extension's record of a shared segment; the image keeps a pointer to it, so it must not move.
    [StructLayout(LayoutKind.Sequential)]
    private struct SharedSegment
    {
        public nuint Segment;
        public int Id;
        public void* Address;
        public int ReadOnly;
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultVisual")]
    private static partial IntPtr DefaultVisual(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultDepth")]
    private static partial int DefaultDepth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XRootWindow")]
    private static partial nuint RootWindow(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateSimpleWindow")]
    private static partial nuint CreateSimpleWindow(
        IntPtr display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);

    [LibraryImport("libX11.so.6", EntryPoint = "XMapWindow")]
    private static partial int MapWindow(IntPtr display, nuint window);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateGC")]
    private static partial IntPtr CreateGC(IntPtr display, nuint drawable, nuint mask, void* values);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(void* data);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmCreateImage")]
    private static partial void* ShmCreateImage(
        IntPtr display, IntPtr visual, uint depth, int format, void* data, SharedSegment* segment, uint width, uint height);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmAttach")]
    private static partial int ShmAttach(IntPtr display, SharedSegment* segment);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmDetach")]
    private static partial int ShmDetach(IntPtr display, SharedSegment* segment);

    [LibraryImport("libXext.so.6", EntryPoint = "XShmPutImage")]
    private static partial int ShmPutImage(
        IntPtr display, nuint drawable, IntPtr gc, ImageHead* image, int sourceX, int sourceY, int x, int y, uint width, uint height, int sendEvent);

    [LibraryImport("libc", EntryPoint = "shmget")]
    private static partial int SharedGet(int key, nuint size, int flags);

    [LibraryImport("libc", EntryPoint = "shmat")]
    private static partial void* SharedAttach(int id, void* address, int flags);

    [LibraryImport("libc", EntryPoint = "shmdt")]
    private static partial int SharedDetach(void* address);

    [LibraryImport("libc", EntryPoint = "shmctl")]
    private static partial int SharedControl(int id, int command, void* buffer);
}
