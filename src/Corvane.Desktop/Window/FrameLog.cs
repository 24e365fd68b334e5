using System.Globalization;

namespace Corvane.Desktop.Window;

/// <summary>
/// With CORVANE_FRAME_LOG set to a file, keeps the moment each frame was presented and what the frame loop
/// allocated for it, and writes them out when the window closes ("nanoseconds bytes" a line). Recording
/// allocates nothing, so it does not disturb what it measures.
/// </summary>
internal sealed class FrameLog
{
    private const int Capacity = 60 * 60 * 30;
    private readonly string _path;
    private readonly ulong[] _presented = new ulong[Capacity];
    private readonly long[] _allocated = new long[Capacity];
    private int _count;
    private long _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

    private FrameLog(string path) => _path = path;

    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable("CORVANE_FRAME_LOG") is { Length: > 0 } path ? new FrameLog(path) : null;

    public void Presented(ulong nanoseconds)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_count < Capacity)
        {
            _presented[_count] = nanoseconds;
            _allocated[_count] = allocated - _allocatedBefore;
            _count++;
        }

        _allocatedBefore = allocated;
    }

    public void Write()
    {
        using var writer = new StreamWriter(_path);
        for (var i = 0; i < _count; i++)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_presented[i]} {_allocated[i]}"));
        }
    }
}
