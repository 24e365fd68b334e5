namespace Corvane.Engine.Audio;

/// <summary>
/// A <see cref="PlaybackState"/> written by the audio thread and read by the game without a lock: the writer
/// bumps a sequence number around each write and a reader retries if it saw one in progress. The writer never waits.
/// </summary>
internal sealed class PlaybackSnapshot
{
    private int _sequence;
    private PlaybackState _state;

    public void Publish(in PlaybackState state)
    {
        Interlocked.Increment(ref _sequence);
        _state = state;
        Interlocked.Increment(ref _sequence);
    }

    public PlaybackState Read()
    {
        var spin = default(SpinWait);
        while (true)
        {
            var before = Volatile.Read(ref _sequence);
            if ((before & 1) == 0)
            {
                var state = _state;
                Interlocked.MemoryBarrier();
                if (Volatile.Read(ref _sequence) == before)
                {
                    return state;
                }
            }

            spin.SpinOnce();
        }
    }
}
