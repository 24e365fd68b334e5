namespace Brolt.Kit.DynamicView;

/// <summary>"patches_manifest.json": the sub-packages of an archive, in priority order.</summary>
public sealed record PatchesManifestFile(int patch_index, IReadOnlyList<PatchCombinations> patch_combinations);
