namespace Corvane.Engine.Core;

/// <summary>
/// What the device tells about itself. The defaults describe a plain desktop; the host replaces
/// each one its platform reports.
/// </summary>
public sealed record DeviceFacts
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>The device's model name.</summary>
    public string Model { get; init; } = "Desktop";

    /// <summary>The operating system's version, as text.</summary>
    public string OsVersion { get; init; } = Environment.OSVersion.Version.ToString();

    public int SystemMemoryMegabytes { get; init; } = (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte);

    /// <summary>Video memory; desktop platforms rarely tell, and any desktop graphics card has at least this much.</summary>
    public int GraphicsMemoryMegabytes { get; init; } = 1024;

    /// <summary>The system language as a lower-case ISO 639-1 code ("en", "fr").</summary>
    public string LanguageCode { get; init; } = "en";

    /// <summary>The system locale's region as an upper-case ISO 3166-1 code ("FR"); empty when the locale names none.</summary>
    public string CountryCode { get; init; } = string.Empty;
}
