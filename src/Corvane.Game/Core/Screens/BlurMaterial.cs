using SkiaSharp;

/// <summary>
/// The look a popup's background takes over the blurred frame: the frame, under this tint. The frame itself is
/// handed over at each render of the blur, as the texture "_ScreenTexture".
/// </summary>
public sealed class BlurMaterial
{
    public SKColor Tint { get; init; } = new(255, 255, 255, 255);
}
