namespace Corvane.Assets.Screens;

/// <summary>A device family of the screen packages: its name, its long side over its short side, and its text scale.</summary>
public sealed record ScreenFamily(string Name, float Ratio, float TextScale)
{
    public static readonly IReadOnlyList<ScreenFamily> All =
    [
        new("android_16_9", 16f / 9f, 1f),
        new("android_4_3", 4f / 3f, 1.15f),
        new("android_18_9", 2f, 0.9f),
    ];
}
