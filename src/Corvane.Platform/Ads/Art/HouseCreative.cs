using SkiaSharp;

namespace Corvane.Platform.Ads;

/// <summary>One house ad: its product picture, its words and the colours of its poster.</summary>
public sealed record HouseCreative(
    string Id,
    HouseIllustration Illustration,
    string Headline,
    string Tagline,
    string CallToAction,
    SKColor Top,
    SKColor Bottom,
    SKColor Accent);
