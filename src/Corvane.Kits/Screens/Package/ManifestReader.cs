/*
 * Turns manifest text into plain records. Both readers go through Parse, which guarantees an
 * object at the root, and then treat missing parts mildly: an absent list is empty and an absent
 * text falls back to empty or null, while a list item of the wrong kind fails the whole file.
 */
using System.Text.Json;

namespace Brolt.Kit.DynamicView;

/// <summary>Reads the two manifest files of a screen package; a file of the wrong shape fails as invalid data.</summary>
internal static class ManifestReader
{
    public static PatchesManifestFile ReadPatches(string text)
    {
        using var document = Parse(text);
        var root = document.RootElement;
        // A missing index, or a number that is no 32-bit integer such as 1.5, counts as 0.
        var index = root.TryGetProperty("patch_index", out var i) && i.TryGetInt32(out var value) ? value : 0;
        var combinations = new List<PatchCombinations>();
        if (root.TryGetProperty("patch_combinations", out var list) && list.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object)
                {
                    throw new InvalidDataException("A patch combination is not an object.");
                }

                combinations.Add(new PatchCombinations(Text(item, "device_family"), Text(item, "language"), Text(item, "file_name"), Text(item, "country")));
            }
        }

        return new PatchesManifestFile(index, combinations);
    }

    public static PatchManifestFile ReadPatch(string text)
    {
        using var document = Parse(text);
        var root = document.RootElement;
        // A list of pairs keeps the file's order and any repeated screen name, which a dictionary
        // would not.
        var files = new List<KeyValuePair<string, string>>();
        if (root.TryGetProperty("dynamicFiles", out var dynamicFiles) && dynamicFiles.ValueKind == JsonValueKind.Object)
        {
            foreach (var file in dynamicFiles.EnumerateObject())
            {
                if (file.Value.ValueKind != JsonValueKind.String)
                {
                    throw new InvalidDataException($"The file of screen '{file.Name}' is not a text.");
                }

                files.Add(new(file.Name, file.Value.GetString()!));
            }
        }

        var patchId = root.TryGetProperty("patch_id", out var id) && id.ValueKind == JsonValueKind.String ? id.GetString() : null;
        // Only the JSON literal true switches tracking on; the text "true" leaves it off.
        var tracking = root.TryGetProperty("requestTracking", out var t) && t.ValueKind == JsonValueKind.True;
        return new PatchManifestFile(files, patchId, tracking);
    }

    private static JsonDocument Parse(string text)
    {
        try
        {
            var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                // The caller never receives this document, so its using cannot dispose of it.
                document.Dispose();
                throw new InvalidDataException("A manifest is not a JSON object.");
            }

            return document;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("A manifest is not JSON: " + e.Message, e);
        }
    }

    /// <summary>
    /// A missing field and one that is not a text both become empty, so a combination with gaps is
    /// still listed.
    /// </summary>
    private static string Text(JsonElement item, string name) =>
        item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : string.Empty;
}
