namespace Corvane.Assets.Previews;

/// <summary>Standard tuning, strings numbered 0 (low E) to 5 (high E).</summary>
public static class Fretboard
{
    public static readonly IReadOnlyList<int> OpenStrings = [40, 45, 50, 55, 59, 64];

    /// <summary>A chord shape written low E first, "x" for a string left silent: "320003" is G.</summary>
    public static int?[] Shape(string frets) =>
        [.. frets.Select(c => c == 'x' ? (int?)null : c - '0')];
}
