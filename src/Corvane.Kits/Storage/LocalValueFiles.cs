/*
 * Builds value files by pairing an encoder with the decoder that reads the same shape back. The
 * factories only store these functions; encoding and decoding happen when the returned file is
 * written or read. Both halves of a pair must change together, or stored values stop being
 * readable and count as absent.
 */
namespace Corvane.Kits.Storage;

/// <summary>Local value files of the runtime library's own kinds of value.</summary>
public static class LocalValueFiles
{
    public static LocalValueFile<string> String(string fileName) =>
        new(fileName, NrbfValue.Of, NrbfRead.String);

    public static LocalValueFile<int> Int32(string fileName) =>
        new(fileName, NrbfValue.Of, NrbfRead.Primitive<int>);

    public static LocalValueFile<bool> Boolean(string fileName) =>
        new(fileName, NrbfValue.Of, NrbfRead.Primitive<bool>);

    public static LocalValueFile<DateTime> DateTime(string fileName) =>
        new(fileName, value => NrbfValue.Of(NrbfValues.DateTime(value)), NrbfRead.Primitive<DateTime>);

    /// <summary>An enumeration of our own code; a stored number that names no member counts as unreadable.</summary>
    public static LocalValueFile<TEnum> Enum<TEnum>(string fileName)
        where TEnum : struct, System.Enum =>
        new(fileName, value => NrbfValue.Of(NrbfValues.Enum(value)), root =>
        {
            var value = NrbfRead.Enum<TEnum>(root);
            // The exception is an ArgumentException, which TryRead treats as unreadable, so ReadOr
            // returns its fallback. Combined flags are rejected too unless the sum is named: with
            // members 1 and 2 only, a stored 3 fails.
            return System.Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(fileName), value, "Not a member.");
        });

    public static LocalValueFile<List<string>> StringList(string fileName) =>
        new(fileName, list => NrbfValue.Of(NrbfValues.StringList(list)), NrbfRead.StringList);

    /// <summary>
    /// The type name handed to the decoder and the getter must both match the value type that the
    /// encoder writes.
    /// </summary>
    public static LocalValueFile<Dictionary<string, int>> StringToInt32Dictionary(string fileName) =>
        new(
            fileName,
            entries => NrbfValue.Of(NrbfValues.StringToInt32Dictionary(entries)),
            root => NrbfRead.StringKeyedDictionary(root, "System.Int32", (pair, member) => pair.GetInt32(member)));

    public static LocalValueFile<Dictionary<string, bool>> StringToBooleanDictionary(string fileName) =>
        new(
            fileName,
            entries => NrbfValue.Of(NrbfValues.StringToBooleanDictionary(entries)),
            root => NrbfRead.StringKeyedDictionary(root, "System.Boolean", (pair, member) => pair.GetBoolean(member)));
}
