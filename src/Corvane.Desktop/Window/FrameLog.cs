using System.Globalization;

namespace Corvane.Desktop.Window;

/// <summary>
/// With CORVANE_FRAME_LOG set to a file, keeps the moment each frame was presented, how long its logic and drawing
/// took, how long handing it to the window took, and what the frame loop allocated for it, and writes them out
/// when the window closes ("presented-ns drawing-ns presenting-ns bytes" a line). Recording allocates nothing, so it does not disturb what it measures.
/// </summary>
internal sealed class FrameLog
{
    private const int Capacity = 60 * 60 * 30;
    private readonly string _path;
    private readonly ulong[] _presented = new ulong[Capacity];
    private readonly ulong[] _drawing = new ulong[Capacity];
    private readonly ulong[] _presenting = new ulong[Capacity];
    private readonly long[] _allocated = new long[Capacity];
    private int _count;
    private long _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

    private FrameLog(string path) => _path = path;

    public static FrameLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable("CORVANE_FRAME_LOG") is { Length: > 0 } path ? new FrameLog(path) : null;

    /// <param name="begun">When the frame's logic began.</param>
    /// <param name="drawn">When its drawing was done.</param>
    /// <param name="presented">When it reached the window.</param>
    public void Presented(ulong begun, ulong drawn, ulong presented)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_count < Capacity)
        {
            _presented[_count] = presented;
            _drawing[_count] = drawn - begun;
            _presenting[_count] = presented - drawn;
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
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{_presented[i]} {_drawing[i]} {_presenting[i]} {_allocated[i]}"));
        }
    }
}
