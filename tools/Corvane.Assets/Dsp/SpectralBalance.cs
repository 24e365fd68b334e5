namespace Corvane.Assets.Dsp;

/// <summary>Where a stretch of sound keeps its energy.</summary>
/// <param name="HighShare">Share of the energy above <see cref="ToneMeter.SplitHz"/>, 0 to 1.</param>
/// <param name="CentroidHz">Spectral centroid, the magnitude-weighted mean frequency of the partials within 60 dB of the strongest.</param>
public sealed record SpectralBalance(double HighShare, double CentroidHz)
{
    public override string ToString() => double.IsNaN(CentroidHz)
        ? "(the note has ended)"
        : FormattableString.Invariant($"{100 * HighShare,5:0.0}% >3k, centroid {CentroidHz,5:0} Hz");
}
