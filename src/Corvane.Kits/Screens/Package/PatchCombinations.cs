namespace Brolt.Kit.DynamicView;

/// <summary>One sub-package of a multi-package archive and the devices it is for.</summary>
public sealed record PatchCombinations(string device_family, string language, string file_name, string country);
