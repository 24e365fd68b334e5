namespace Corvane.Assets.Songs.Synth;

/// <summary>One part of the mix as two channels of samples, into which rendered notes are laid at their times.</summary>
public sealed class Stem(int frames)
{
    public double[] Left { get; } = new double[frames];

    public double[] Right { get; } = new double[frames];

    public int Frames => Left.Length;

    /// <summary>Adds a mono sound from <paramref name="start"/>, placed in the stereo field with an equal-power pan (-1 left to 1 right).</summary>
    public void Add(int start, ReadOnlySpan<double> sound, double gain, double pan = 0)
    {
        var angle = (pan + 1) * Math.PI / 4;
        var left = gain * Math.Cos(angle) * Math.Sqrt(2);
        var right = gain * Math.Sin(angle) * Math.Sqrt(2);
        var count = Math.Min(sound.Length, Frames - start);
        for (var i = Math.Max(0, -start); i < count; i++)
        {
            Left[start + i] += sound[i] * left;
            Right[start + i] += sound[i] * right;
        }
    }

    /// <summary>Mixes another stem into this one.</summary>
    public void Mix(Stem other, double gain)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] += other.Left[i] * gain;
            Right[i] += other.Right[i] * gain;
        }
    }

    /// <summary>Both channels averaged: what a level or timing measure listens to.</summary>
    public double[] Mono()
    {
        var mono = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            mono[i] = 0.5 * (Left[i] + Right[i]);
        }

        return mono;
    }
}
