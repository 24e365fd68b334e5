using Corvane.Kits.Storage;

namespace FirstUseIndicator;

/// <summary>One hint's flag file: true once the control it points at has been used.</summary>
public sealed class FirstUseInticatorStorage(string identifier)
{
    public string identifier { get; } = identifier;

    public string GetDataPath() => File(identifier).FilePath;

    public bool ReadIsValidated() => ReadIsValidated(identifier);

    public void WriteIsValidated(bool validated) => WriteIsValidated(identifier, validated);

    /// <summary>The stored flag; a missing file, or one that holds anything but one boolean, reads false.</summary>
    public static bool ReadIsValidated(string dataPath) => File(dataPath).ReadOr(false);

    public static void WriteIsValidated(string dataPath, bool validated) => File(dataPath).TryWrite(validated);

    private static LocalValueFile<bool> File(string identifier) => LocalValueFiles.Boolean("/" + identifier);
}
