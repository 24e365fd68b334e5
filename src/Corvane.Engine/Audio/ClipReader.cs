namespace Corvane.Engine.Audio;

/// <summary>
/// Reads a clip into the mix at a given step: exact copies at step 1 (so a note keeps its recorded pitch),
/// cubic interpolation otherwise. A mono clip is mixed into both sides alike. The last frames of a clip that does not loop are faded so an end is never a step.
/// </summary>
internal struct ClipReader
{
    /// <summary>Frames over which the end of a non-looping clip fades out (about 1.3 ms).</summary>
    public const int EndFadeFrames = 64;

    public AudioClip? Clip;

    /// <summary>Read position in clip frames.</summary>
    public double Position;

    /// <summary>Clip frames advanced per output frame.</summary>
    public double Step;

    public bool Loop;

    /// <summary>A reader on <paramref name="clip"/>; an inactive one when the clip has been released.</summary>
    public ClipReader(AudioClip clip, double position, double step, bool loop)
    {
        Clip = clip.Retired ? null : clip;
        Position = position;
        Step = step;
        Loop = loop;
    }

    public readonly bool IsActive => Clip is not null;

    /// <summary>Stamps the clip being read with <paramref name="mark"/>, so that it is not freed under this reader.</summary>
    public readonly void Mark(long mark)
    {
        if (Clip is { } clip)
        {
            clip.ReadMark = mark;
        }
    }

    /// <summary>
    /// Adds up to <paramref name="frames"/> frames into <paramref name="mix"/>, each scaled by the next value of
    /// <paramref name="gain"/> times <paramref name="scale"/>. Returns the frames written: fewer when a
    /// non-looping clip ended (the reader is then inactive). <paramref name="wraps"/> counts loop restarts.
    /// </summary>
    public int Mix(Span<float> mix, int frames, ref Ramp gain, float scale, out int wraps)
    {
        wraps = 0;
        var clip = Clip;
        if (clip is null || clip.Frames == 0)
        {
            Clip = null;
            return 0;
        }

        return clip.IsPacked
            ? MixFrom(clip.Packed, clip, mix, frames, ref gain, scale, out wraps)
            : MixFrom(new FloatSamples(clip.Samples), clip, mix, frames, ref gain, scale, out wraps);
    }

    private int MixFrom<TSamples>(TSamples data, AudioClip clip, Span<float> mix, int frames, ref Ramp gain, float scale, out int wraps)
        where TSamples : IClipSamples, allows ref struct
    {
        wraps = 0;
        var length = clip.Frames;
        var channels = clip.Channels;
        var written = 0;
        var exact = Step == 1.0 && Position == Math.Floor(Position);
        while (written < frames)
        {
            if (Position >= length)
            {
                if (!Loop)
                {
                    Clip = null;
                    return written;
                }

                Position -= length;
                wraps++;
            }

            var chunk = frames - written;
            if (exact)
            {
                var index = (int)Position;
                chunk = Math.Min(chunk, length - index);
                MixExact(data, channels, index, length, mix.Slice(written * 2, chunk * 2), ref gain, scale);
                Position = index + chunk;
            }
            else
            {
                var left = (int)Math.Ceiling((length - Position) / Step);
                chunk = Math.Max(1, Math.Min(chunk, left));
                MixInterpolated(data, channels, length, mix.Slice(written * 2, chunk * 2), ref gain, scale);
            }

            written += chunk;
        }

        return written;
    }

    private readonly void MixExact<TSamples>(TSamples data, int channels, int index, int length, Span<float> mix, ref Ramp gain, float scale)
        where TSamples : IClipSamples, allows ref struct
    {
        var frames = mix.Length / 2;
        if (channels == 1)
        {
            for (var i = 0; i < frames; i++)
            {
                var sample = data[index + i] * (gain.Next() * scale * EndFade(index + i, length));
                mix[i * 2] += sample;
                mix[(i * 2) + 1] += sample;
            }

            return;
        }

        for (var i = 0; i < frames; i++)
        {
            var g = gain.Next() * scale * EndFade(index + i, length);
            var s = (index + i) * 2;
            mix[i * 2] += data[s] * g;
            mix[(i * 2) + 1] += data[s + 1] * g;
        }
    }

    private void MixInterpolated<TSamples>(TSamples data, int channels, int length, Span<float> mix, ref Ramp gain, float scale)
        where TSamples : IClipSamples, allows ref struct
    {
        var frames = mix.Length / 2;
        var position = Position;
        for (var i = 0; i < frames; i++)
        {
            var index = (int)position;
            var t = (float)(position - index);
            var g = gain.Next() * scale * EndFade(index, length);
            var left = Cubic(data, channels, index, length, 0, t);
            mix[i * 2] += left * g;
            mix[(i * 2) + 1] += (channels == 1 ? left : Cubic(data, channels, index, length, 1, t)) * g;
            position += Step;
        }

        Position = position;
    }

    private readonly float EndFade(int index, int length)
    {
        var left = length - index;
        return Loop || left >= EndFadeFrames ? 1f : left / (float)EndFadeFrames;
    }

    private readonly float Cubic<TSamples>(TSamples data, int channels, int index, int length, int channel, float t)
        where TSamples : IClipSamples, allows ref struct
    {
        var y0 = At(data, channels, index - 1, length, channel);
        var y1 = At(data, channels, index, length, channel);
        var y2 = At(data, channels, index + 1, length, channel);
        var y3 = At(data, channels, index + 2, length, channel);
        var c1 = 0.5f * (y2 - y0);
        var c2 = y0 - (2.5f * y1) + (2f * y2) - (0.5f * y3);
        var c3 = (0.5f * (y3 - y0)) + (1.5f * (y1 - y2));
        return ((((c3 * t) + c2) * t) + c1) * t + y1;
    }

    private readonly float At<TSamples>(TSamples data, int channels, int index, int length, int channel)
        where TSamples : IClipSamples, allows ref struct
    {
        if (index < 0)
        {
            return Loop ? data[((index + length) * channels) + channel] : 0f;
        }

        if (index >= length)
        {
            return Loop ? data[((index - length) * channels) + channel] : 0f;
        }

        return data[(index * channels) + channel];
    }
}
