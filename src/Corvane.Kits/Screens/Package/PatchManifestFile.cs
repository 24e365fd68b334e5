namespace Brolt.Kit.DynamicView;

/// <summary>"patch_manifest.json": each screen's description file, by screen key, in the manifest's order.</summary>
public sealed record PatchManifestFile(IReadOnlyList<KeyValuePair<string, string>> dynamicFiles, string? patch_id, bool requestTracking);
