using Corvane.Engine.Core;

namespace Corvane.Desktop.Audio;

/// <summary>
/// Keeps each collection small and puts it where the sound device does not wait for it. Every collection holds
/// the device's thread too, when it calls in for its next block during the pause, and the pause grows with what
/// the collection promotes: a screen or a song built in one frame promoted 2 to 5 MB at once, 8 to 15 ms with no
/// callback. The runtime lets the youngest generation grow to the size of the processor's cache before it
/// collects, and the app's configuration cannot make that smaller, so this thread collects it instead, every
/// millisecond or so while the game allocates: often enough that each collection promotes about
/// <see cref="TargetPromotedBytes"/>, and just after a device callback, which leaves the whole block, 3 ms,
/// before the device calls again. A collection costs about a millisecond however little it keeps, most of it
/// walking every thread's stack, and 2 to 3 ms more for each megabyte it promotes. The thread is favoured where
/// the system allows it: the device waits on the collection, and on a busy machine an ordinary thread collecting
/// was put aside for other programs meanwhile, which stretched a 3 ms collection to 10 or 20. It is not made
/// real-time, though: while it stops the other threads it waits for them to reach a safe point, and a real-time
/// waiter kept a thread on its own core from getting there for up to 18 ms.
/// </summary>
internal sealed class CollectionPacer : IDisposable
{
    // About 2 ms of collecting: within the block that follows a callback.
    private const long TargetPromotedBytes = 384 << 10;

    // A step shorter than this buys little: each collection has its fixed cost. The longest keeps a phase that
    // starts surviving after one that did not (decoding, then building a screen) from promoting a burst at once:
    // with 4 MB a screen built at launch promoted 1.5 to 2 MB in one collection, 5 to 7 ms.
    private const long SmallestStep = 256 << 10;
    private const long LargestStep = 2 << 20;

    // What the youngest generation promotes gathers in the next one, which the runtime then collected 4 MB at a
    // time, 9 to 12 ms: it is collected once it holds this much, at the next quiet moment or with the next step,
    // whichever comes first. Waiting for a quiet moment alone let a load that never paused fill it to 1.5 MB and
    // more, 5 to 7 ms. While a load keeps this much a block, the middle is collected at every block, each time
    // with what it counts as promoted, so the steps stay at their shortest: many stops of 1 to 4 ms, rather than
    // fewer of 5 to 7 when the middle was left to fill for a collection or two in between.
    private const long MiddleGenerationBytes = 512 << 10;

    // Less than this allocated since the last look, a millisecond ago, is a quiet moment: nothing much to promote
    // with the middle. A load allocates more.
    private const long QuietBytes = 256 << 10;

    // Short enough that a load allocating a quarter of a gigabyte a second crosses a small step only by a little;
    // the wait for the next callback that follows, up to a block, lets it run on further.
    private const int PollMilliseconds = 1;

    // Most of a shared core against ordinary threads, without shutting them out.
    private const int FavouredNiceness = -10;

    // Two blocks: a device that has not called in by then has stopped, and the collection goes ahead.
    private static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(7);

    private readonly SdlAudioOutput _device;
    private readonly Thread _thread;
    private volatile bool _running = true;
    private long _step = SmallestStep;
    private bool _middleDue;

    public CollectionPacer(SdlAudioOutput device)
    {
        _device = device;
        _thread = new Thread(Run) { IsBackground = true, Name = "collection-pacer" };
        _thread.Start();
    }

    public void Dispose()
    {
        _running = false;
        _thread.Join();
    }

    /// <summary>The next step after a collection that promoted <paramref name="promoted"/> of <paramref name="allocated"/> bytes.</summary>
    private static long NextStep(long allocated, long promoted)
    {
        if (promoted <= 0 || allocated <= 0)
        {
            return LargestStep;
        }

        var step = (double)TargetPromotedBytes * allocated / promoted;
        return (long)Math.Clamp(step, SmallestStep, LargestStep);
    }

    private void Run()
    {
        // Said once, since without the favour a busy machine stretches each collection and the sound waits longer.
        Log.Debug(ThreadNiceness.TrySet(FavouredNiceness)
            ? "audio: the collection pacer runs favoured"
            : "audio: the collection pacer kept its ordinary share; the system refused it more");
        var mark = GC.GetTotalAllocatedBytes();
        var looked = mark;
        var collections = GC.CollectionCount(0);
        while (_running)
        {
            Thread.Sleep(PollMilliseconds);
            var allocated = GC.GetTotalAllocatedBytes();
            var quiet = allocated - looked < QuietBytes;
            looked = allocated;
            if (GC.CollectionCount(0) != collections)
            {
                // The runtime collected by itself: the step counts from there.
                (mark, collections) = (allocated, GC.CollectionCount(0));
            }
            else if ((_middleDue && quiet) || allocated - mark >= _step)
            {
                Collect(_middleDue ? 1 : 0, allocated - mark);
                (mark, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
                looked = mark;
            }
        }
    }

    private void Collect(int generation, long allocated)
    {
        _device.WaitForCallback(LongestWait);
        GC.Collect(generation, GCCollectionMode.Forced, blocking: true);
        var collected = GC.GetGCMemoryInfo(GCKind.Ephemeral);
        _step = NextStep(allocated, collected.PromotedBytes);
        _middleDue = collected.GenerationInfo[1].SizeAfterBytes >= MiddleGenerationBytes;
    }
}
