namespace Corvane.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record DesktopOptions(string DataDir, string? ConfigFile, int Width, int Height, bool AutoPlay, string Scene);
