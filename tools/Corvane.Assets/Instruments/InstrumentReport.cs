namespace Corvane.Assets.Instruments;

/// <summary>What building one instrument measured: the worst pitch errors of its decoded notes and its size.</summary>
public sealed record InstrumentReport(string Id, int WorstSpectralNote, double WorstSpectralCents, int WorstAutocorrelationNote, double WorstAutocorrelationCents, double PeakDb, long Bytes)
{
    public override string ToString() =>
        $"{Id,-11} worst pitch error: spectral {WorstSpectralCents:+0.00;-0.00} cents (note {WorstSpectralNote}), " +
        $"autocorrelation {WorstAutocorrelationCents:+0.00;-0.00} cents (note {WorstAutocorrelationNote}); peak {PeakDb:0.0} dBFS; {Bytes / 1024} KiB";
}
