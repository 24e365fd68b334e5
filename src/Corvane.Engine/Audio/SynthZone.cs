namespace Corvane.Engine.Audio;

/// <summary>How one MIDI note sounds: the recorded clip it plays and the step that shifts it to pitch (1 for its own recording).</summary>
internal readonly record struct SynthZone(AudioClip? Clip, double Step);
