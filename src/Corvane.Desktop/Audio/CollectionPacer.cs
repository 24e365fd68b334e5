namespace Corvane.Desktop.Audio;

/// <summary>
/// Keeps each collection small and puts it where the sound device does not wait for it. Every collection holds
/// the device's thread too, when it calls in for its next block during the pause. The runtime lets the youngest
/// generation grow to the size of the processor's cache (tens of megabytes) before it collects, and the app's
/// configuration cannot make that smaller: whatever the launch or a load built in the meantime was then moved in
/// one go, 11 to 14 ms with no callback. Collecting the youngest generation once every few megabytes moves it a
/// little at a time instead, and collecting just after a device callback leaves the whole block, 3 ms, before
/// the device calls again: a collection that ends within it is never waited for.
/// </summary>
internal sealed class CollectionPacer(SdlAudioOutput? device)
{
    // A few frames' worth at launch: small enough that what survives of it moves in a few milliseconds.
    private const long StepBytes = 4 << 20;

    // Two blocks: a device that has not called in by then has stopped, and the collection goes ahead.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(7);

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
            device?.WaitForCallback(LongestWait);
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            (_mark, _collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        }
    }
}
