using System.Collections;
using Corvane.Engine.Ui;

namespace Brolt.Core.StartApplication;

/// <summary>The audio engine's start-up resource: its files are read where they lie, so there is nothing to load.</summary>
public sealed class AndroidExtractionRequiredResouce : IRequiredResource
{
    public bool NeedToBeLoaded() => false;

    public IEnumerator Load(Label statusText)
    {
        yield break;
    }
}
