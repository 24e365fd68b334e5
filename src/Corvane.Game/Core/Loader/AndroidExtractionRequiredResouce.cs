using System.Collections;
using Brolt.Core.StartApplication;
using Corvane.Engine.Ui;

namespace Brolt.Audio;

/// <summary>The audio engine's start-up resource: its files are read where they lie, so there is nothing to load.</summary>
public sealed class AndroidExtractionRequiredResouce : IRequiredResource
{
    public const string AssetFolderToExtract = "game_audio/";

    public const string EffectsDirectory = "game_audio/SamplesBrolt";

    public bool NeedToBeLoaded() => false;

    public IEnumerator Load(Label statusText)
    {
        yield break;
    }
}
