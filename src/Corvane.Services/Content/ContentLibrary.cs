/*
 * Finds the file that answers a content request and judges whether it is fit to send. Find tries
 * the group's candidate names in order, and the first one that exists decides the answer. Judging
 * reads the file, so the verdict is kept by path and shared between request threads until the
 * file's length or write time changes.
 */
using System.Collections.Concurrent;
using Corvane.Services.Common;
using System.Text.Json;

namespace Corvane.Services.Content;

/// <summary>
/// The files of the content folder that may be sent: "config/" song configurations, "asset-bundle/"
/// content bundles and "accompaniment/" song accompaniments, each checked before it is first sent.
/// </summary>
internal sealed class ContentLibrary
{
    public const string ConfigGroup = "config";
    public const string AssetBundleGroup = "asset-bundle";
    public const string AccompanimentGroup = "accompaniment";

    private readonly string _folder;
    private readonly ILogger _logger;
    /// <summary>
    /// Keyed by the combined path; unfit verdicts are kept too, so a bad file is not read again at
    /// each request.
    /// </summary>
    private readonly ConcurrentDictionary<string, Verdict> _verdicts = new();

    public ContentLibrary(ContentOptions options, ILogger<ContentLibrary> logger)
    {
        _folder = options.Folder;
        _logger = logger;
        Groups = new Dictionary<string, ContentGroup>
        {
            [ConfigGroup] = new(ConfigGroup, "application/json", options.MaxConfigBytes, ConfigRefusal),
            [AssetBundleGroup] = new(AssetBundleGroup, "application/octet-stream", options.MaxBundleBytes, path => BundleInspector.Refusal(path, options.MaxBundleBytes)),
            [AccompanimentGroup] = new(AccompanimentGroup, "audio/mpeg", options.MaxAccompanimentBytes, Mp3Refusal),
        };
    }

    public IReadOnlyDictionary<string, ContentGroup> Groups { get; }

    public string Folder => _folder;

    /// <summary>The file that answers a request for <paramref name="name"/>, or null when none may be sent.</summary>
    public string? Find(ContentGroup group, string name, string version)
    {
        // For a bundle "stage-1.2" and version "1.2" this tries "stage-1.2", then "stage".
        foreach (var candidate in group.Candidates(name, version))
        {
            var path = Path.Combine(_folder, group.Name, candidate);
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                continue;
            }

            // The length and time are those FileInfo read at the Exists check, before judging, so
            // a change that alters either during the judging brings a new verdict at the next
            // request. Two threads may judge the same file at once, which only repeats the work.
            var verdict = _verdicts.AddOrUpdate(
                path,
                _ => Judge(group, file),
                (_, known) => known.Length == file.Length && known.Written == file.LastWriteTimeUtc ? known : Judge(group, file));
            if (verdict.Refusal is { } refusal)
            {
                _logger.ContentUnfit(group.Name, candidate, refusal);
                // An unfit file ends the search: a versioned bundle that is refused does not fall
                // back to the one without a version.
                return null;
            }

            return path;
        }

        return null;
    }

    /// <summary>
    /// Size comes first, so the group's check, which for a configuration loads the whole text,
    /// never runs on a file already too large.
    /// </summary>
    private static Verdict Judge(ContentGroup group, FileInfo file) =>
        new(file.Length, file.LastWriteTimeUtc, file.Length > group.MaxBytes ? $"it is larger than {group.MaxBytes} bytes" : group.Refusal(file.FullName));

    private static string? ConfigRefusal(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.ValueKind == JsonValueKind.Object ? null : "it is not a JSON object";
        }
        catch (JsonException e)
        {
            return "it is not JSON: " + e.Message;
        }
    }

    private static string? Mp3Refusal(string path)
    {
        if (!path.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase))
        {
            return "an accompaniment is an MP3 file";
        }

        Span<byte> head = stackalloc byte[3];
        using var stream = File.OpenRead(path);
        var read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        var tagged = read == 3 && head.SequenceEqual("ID3"u8);
        // An MPEG frame starts with eleven set bits: 0xFF, then a byte whose top three are set.
        // 0xFB passes, as 0xFB & 0xE0 is 0xE0; 0x1B gives 0 and fails.
        var framed = read >= 2 && head[0] == 0xFF && (head[1] & 0xE0) == 0xE0;
        return tagged || framed ? null : "it does not begin as an MP3 stream";
    }

    private sealed record Verdict(long Length, DateTime Written, string? Refusal);
}
