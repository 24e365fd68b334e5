using System.Text.Encodings.Web;
using System.Text.Json;

namespace BroltKits.BaseAds.Events;

/// <summary>The value of every per-ad event: five texts, written in this order, an absent one as an empty text.</summary>
public sealed class AdEventContainer
{
    private static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public string? advertiser;
    public string? metaplacement;
    public string? placement;
    public string? type;
    public string? source;

    public AdEventContainer(string? advertiser, string? metaplacement, string? placement, string? type, string? source)
    {
        this.advertiser = advertiser;
        this.metaplacement = metaplacement;
        this.placement = placement;
        this.type = type;
        this.source = source;
    }

    public string ToJSONString() => JsonSerializer.Serialize(
        new Record(advertiser ?? string.Empty, metaplacement ?? string.Empty, placement ?? string.Empty, type ?? string.Empty, source ?? string.Empty),
        Options);

    private sealed record Record(string advertiser, string metaplacement, string placement, string type, string source);
}
