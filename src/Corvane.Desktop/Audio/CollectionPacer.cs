namespace Corvane.Desktop.Audio;

/// <summary>
/// Keeps each collection small, because every collection holds the sound device's thread too. The runtime lets
/// the youngest generation grow to the size of the processor's cache (tens of megabytes) before it collects, and
/// the app's configuration cannot make that smaller: whatever the launch or a load built in the meantime was then
/// moved in one go, 11 to 14 ms with no callback. Collecting the youngest generation once every few megabytes
/// moves it a little at a time instead; the middle generation, kept small by its own budget, then follows in
/// small pieces too.
/// </summary>
internal sealed class CollectionPacer
{
    // A few frames' worth at launch: small enough that what survives of it moves in a few milliseconds.
    private const long StepBytes = 4 << 20;

    private long _mark = GC.GetTotalAllocatedBytes();
    private long _lastFrame = GC.GetTotalAllocatedBytes();
    private int _collections = GC.CollectionCount(0);

    /// <summary>
    /// Main thread, once a frame. While decoders allocate a step a frame, the runtime collects often enough by
    /// itself, and each collection then finds their work in flight: one more would only add a pause.
    /// </summary>
    public void BeforeFrame()
    {
        var allocated = GC.GetTotalAllocatedBytes();
        var collections = GC.CollectionCount(0);
        var burst = allocated - _lastFrame >= StepBytes;
        _lastFrame = allocated;
        if (collections != _collections)
        {
            // The runtime collected by itself: the step counts from there.
            (_mark, _collections) = (allocated, collections);
        }
        else if (allocated - _mark >= StepBytes && !burst)
        {
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (_mark, _collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        }
    }
}
