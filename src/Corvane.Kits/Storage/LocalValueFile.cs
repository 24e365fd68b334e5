using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text.Json;
using Corvane.Engine.Core;

namespace Corvane.Kits.Storage;

/// <summary>
/// One value kept in one MS-NRBF file of the persistent data folder. A missing, foreign or
/// damaged file counts as absent. A write goes to a temporary file beside the target that is
/// then renamed over it, so a crash mid-write leaves the previous value in place. A write may also
/// be left to the background writer; reading, writing or deleting the file waits for it first.
/// </summary>
public sealed class LocalValueFile<T> : Brolt.Kit.BaseKit.ILocalValueFile<T>
{
    /// <summary>Far above any of our files; a larger one is not ours and is not read into memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly string _fileName;
    private readonly Func<T, NrbfValue> _encode;
    private readonly Func<SerializationRecord, T> _decode;

    /// <param name="fileName">The name under the data folder, beginning with "/".</param>
    /// <param name="encode">The value's stream root.</param>
    /// <param name="decode">The value from a decoded root; fails (see <see cref="NrbfRead"/>) when the root is not one.</param>
    public LocalValueFile(string fileName, Func<T, NrbfValue> encode, Func<SerializationRecord, T> decode)
    {
        _fileName = fileName;
        _encode = encode;
        _decode = decode;
    }

    /// <summary>The file under the data folder of the app in force.</summary>
    public string FilePath => EngineApp.Current.PersistentDataPath + _fileName;

    public bool Exists => File.Exists(FilePath);

    /// <summary>Reads the value; false when the file is missing or cannot be read as one.</summary>
    public bool TryRead(out T value)
    {
        value = default!;
        var path = FilePath;
        BackgroundWrites.Flush(path);
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            value = _decode(Decode(path));
            return true;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            Log.Warning($"Ignoring unreadable {_fileName}: {e.Message}");
            value = default!;
            return false;
        }
    }

    /// <summary>The stored value, or <paramref name="fallback"/> when there is none to read.</summary>
    public T ReadOr(T fallback) => TryRead(out var value) ? value : fallback;

    /// <summary>Replaces the file whole with <paramref name="value"/>; an input-output failure reaches the caller.</summary>
    public void Write(T value)
    {
        var path = FilePath;
        BackgroundWrites.Flush(path);
        AtomicFile.WriteAllBytes(path, NrbfEncoder.Encode(_encode(value)));
    }

    /// <summary>
    /// Replaces the file whole with <paramref name="value"/> on the background writer, encoded there: the value must not
    /// change afterwards. A failure is logged and the game goes on with the value in memory.
    /// </summary>
    public void WriteInBackground(T value) => BackgroundWrites.Replace(FilePath, () => NrbfEncoder.Encode(_encode(value)));

    /// <summary>Replaces the file whole; a failure is logged and the game goes on with the value in memory.</summary>
    public bool TryWrite(T value)
    {
        try
        {
            Write(value);
            WriteFailures.Clear(FilePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (WriteFailures.Note(FilePath))
            {
                Log.Error($"Could not save {_fileName}: {e.Message}");
            }

            return false;
        }
    }

    public void Delete()
    {
        var path = FilePath;
        BackgroundWrites.Flush(path);
        File.Delete(path);
    }

    private static SerializationRecord Decode(string path)
    {
        byte[] bytes;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
        {
            if (file.Length > MaxFileBytes)
            {
                throw new SerializationException($"{file.Length} bytes is too large.");
            }
            bytes = new byte[file.Length];
            file.ReadExactly(bytes);
        }
        try
        {
            return NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder is given whatever bytes the disk holds, and not all of its failures on
            // damaged input are typed; any of them means the bytes are not a stream we can read.
            throw new SerializationException(e.Message, e);
        }
    }

    /// <summary>Failures that mean the bytes are not one of our values, as opposed to faults in our code.</summary>
    private static bool IsUnreadable(Exception e) => e is SerializationException
        or IOException
        or UnauthorizedAccessException
        or InvalidOperationException
        or InvalidCastException
        or KeyNotFoundException
        or ArgumentException
        or FormatException
        or OverflowException
        or NotSupportedException
        or JsonException;
}
