namespace Corvane.Assets.Songs.Synth;

/// <summary>Amplitude shapes shared by the voices.</summary>
public static class Envelope
{
    /// <summary>A linear rise over <paramref name="attack"/> seconds, then held; fades out over <paramref name="release"/> after <paramref name="length"/>.</summary>
    public static double Gate(double t, double attack, double length, double release)
    {
        var rise = attack > 0 ? Math.Min(1, t / attack) : 1;
        if (t <= length)
        {
            return rise;
        }

        return rise * Math.Exp(-(t - length) * 6.9 / release);
    }

    /// <summary>The samples a note needs: its length and its release tail.</summary>
    public static int Frames(double length, double release, int sampleRate) => (int)Math.Ceiling((length + release) * sampleRate);
}
