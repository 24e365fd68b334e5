namespace Corvane.Kits.Tests.Audio;

/// <summary>These tests install the app's process state, so they run on their own, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioCollection
{
    public const string Name = "Audio engine";
}
