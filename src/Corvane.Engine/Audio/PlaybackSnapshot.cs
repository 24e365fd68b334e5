namespace Corvane.Engine.Audio;

/// <summary>
/// A <see cref="PlaybackState"/> and the blocks rendered since the player last moved, written by the audio thread and
/// read by the game without a lock: the writer bumps a sequence number around each write and a reader retries if it
/// saw one in progress. The writer never waits.
/// </summary>
/// <remarks>
/// The heard position comes from the block the listener is hearing now, not from the newest one: a block rendered
/// late is heard late, while the device plays out the one before, so anchoring on the newest would put the clock
/// behind what is heard by as much as the device was late.
/// </remarks>
internal sealed class PlaybackSnapshot
{
    // Blocks of the last several latencies, however small the device's blocks are; older ones are heard already.
    private const int Depth = 32;

    private readonly HeardBlock[] _blocks = new HeardBlock[Depth];
    private int _sequence;
    private PlaybackState _state;
    private int _newest = Depth - 1;
    private int _held;

    /// <summary>
    /// Audio thread: a block rendered while standing still. Stopped where the last block ended (at a pause, or at the
    /// clip's end), what was rendered is still heard to its end; moved anywhere else, the position is heard at once.
    /// </summary>
    public void Publish(in PlaybackState state)
    {
        Interlocked.Increment(ref _sequence);
        _state = state;
        if (_held > 0 && !_blocks[_newest].EndsAt(state.Position))
        {
            _held = 0;
        }

        Interlocked.Increment(ref _sequence);
    }

    /// <summary>Audio thread: a block played; one that does not carry on from the last starts the history afresh.</summary>
    public void Publish(in PlaybackState state, in HeardBlock block)
    {
        Interlocked.Increment(ref _sequence);
        _state = state;
        if (_held > 0 && !block.Follows(_blocks[_newest]))
        {
            _held = 0;
        }

        _newest = (_newest + 1) % Depth;
        _blocks[_newest] = block;
        _held = Math.Min(_held + 1, Depth);
        Interlocked.Increment(ref _sequence);
    }

    public PlaybackState Read() => Read(double.NaN, out _);

    /// <summary>The state, and the position heard at <paramref name="now"/> on the output's clock, both from one write.</summary>
    public PlaybackState Read(double now, out double heard)
    {
        var spin = default(SpinWait);
        while (true)
        {
            var before = Volatile.Read(ref _sequence);
            if ((before & 1) == 0)
            {
                var state = _state;
                heard = _held > 0 && !double.IsNaN(now) ? Heard(now, state.Floor) : state.Position;
                Interlocked.MemoryBarrier();
                if (Volatile.Read(ref _sequence) == before)
                {
                    return state;
                }
            }

            spin.SpinOnce();
        }
    }

    // The latest block that has begun to be heard; before any has, the first, counted back from its start.
    private double Heard(double now, double floor)
    {
        var held = Math.Clamp(_held, 1, Depth);
        var newest = Math.Clamp(_newest, 0, Depth - 1);
        for (var i = 0; i < held; i++)
        {
            var block = _blocks[(newest - i + Depth) % Depth];
            if (block.From <= now)
            {
                return Math.Max(floor, block.HeardAt(now));
            }
        }

        var first = _blocks[(newest - held + 1 + Depth) % Depth];
        return Math.Max(floor, first.Start - ((first.From - now) * first.Rate));
    }
}
