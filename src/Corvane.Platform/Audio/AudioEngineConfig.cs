namespace Corvane.Platform.Audio;

/// <summary>The engine's output: channel count (2) and sharing mode (0, shared).</summary>
public sealed record AudioEngineConfig(int NbChannels, int SharedMode);
