namespace Corvane.Engine.Audio;

/// <summary>
/// The samples of a packed clip: 16-bit values, each block of <see cref="BlockFrames"/> frames scaled by its own
/// factor. A block that stays within full scale has the plain 16-bit step; a louder one a coarser step of its own,
/// so nothing is clipped.
/// </summary>
internal readonly ref struct PackedSamples : IClipSamples
{
    public const int BlockFrames = 4096;
    private const int BlockFramesShift = 12;

    private readonly ReadOnlySpan<short> _samples;
    private readonly ReadOnlySpan<float> _scales;
    private readonly int _blockShift;

    public PackedSamples(ReadOnlySpan<short> samples, ReadOnlySpan<float> scales, int channels)
    {
        _samples = samples;
        _scales = scales;
        _blockShift = BlockFramesShift + (channels == 2 ? 1 : 0);
    }

    public float this[int index] => _samples[index] * _scales[index >> _blockShift];

    /// <summary>The scale that keeps a block whose loudest sample is <paramref name="peak"/> within 16 bits.</summary>
    public static float ScaleFor(float peak) => Math.Max(peak, 1f) / short.MaxValue;
}
