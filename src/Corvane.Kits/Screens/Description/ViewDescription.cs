using System.Text.Json;

namespace Brolt.Kit.DynamicView;

/// <summary>One view of a slide: its kind, its common parameters and the kind's own keys.</summary>
public sealed class ViewDescription
{
    public string? Type { get; set; }

    public ViewParameters? ViewParameters { get; set; }

    public Dictionary<string, JsonElement>? TypeParameters { get; set; }
}
