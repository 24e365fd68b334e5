namespace Corvane.Services.Common;

/// <summary>Names that come with a request and pick a file: plain file names only, never a path.</summary>
internal static class SafeName
{
    public const int MaxLength = 160;

    public static bool IsSafe(string? name) =>
        name is { Length: > 0 and <= MaxLength }
        && char.IsAsciiLetterOrDigit(name[0])
        && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')
        && !name.Contains("..", StringComparison.Ordinal);
}
