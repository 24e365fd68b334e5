namespace Corvane.Assets.Dsp;

/// <summary>One note measured by <see cref="ToneMeter"/>.</summary>
/// <param name="ToMinus20">Seconds from the peak to -20 dB; NaN when the note ends first.</param>
/// <param name="ToMinus40">Seconds from the peak to -40 dB; NaN when the note ends first.</param>
/// <param name="Early">The first 200 ms.</param>
/// <param name="Late">200 ms around one second.</param>
/// <param name="Seconds">The note's length.</param>
public sealed record ToneProfile(double ToMinus20, double ToMinus40, SpectralBalance Early, SpectralBalance Late, double Seconds)
{
    public override string ToString() =>
        $"-20 dB {Time(ToMinus20)}, -40 dB {Time(ToMinus40)} | 0-200 ms {Early} | 1 s {Late}";

    // A note that ends before reaching the level lasts at least its own length.
    private string Time(double seconds) =>
        double.IsNaN(seconds) ? FormattableString.Invariant($">{Seconds,4:0.0} s") : FormattableString.Invariant($"{seconds,5:0.00} s");
}
