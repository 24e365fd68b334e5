namespace Corvane.Bench;

/// <summary>One measured figure, printed as "name value unit".</summary>
public sealed record Figure(string Name, double Value, string Unit)
{
    public override string ToString() => $"{Name} {Value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} {Unit}";
}
