/*
 * Runs the load routines of the resources that need it, in list order, each finishing before the
 * next begins, then reports through doOnFinish. InternalStatusText must be set before the
 * component is created, or OnCreate throws.
 */
using System.Collections;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Core.StartApplication;

/// <summary>Loads a list of resources one after the other and reports whether all of them are loaded.</summary>
public sealed class RequiredResourceLoader : SceneComponent
{
    public Label? InternalStatusText { get; set; }

    protected override void OnCreate()
    {
        if (InternalStatusText is null)
        {
            throw new ArgumentException("Status text cannot be null.");
        }
    }

    public void Load(IReadOnlyList<IRequiredResource> resources, Action<bool> doOnFinish) =>
        StartRoutine(LoadJob(resources, doOnFinish));

    private IEnumerator LoadJob(IReadOnlyList<IRequiredResource> resources, Action<bool> doOnFinish)
    {
        yield return null;
        foreach (var resource in resources)
        {
            if (resource.NeedToBeLoaded())
            {
                yield return resource.Load(InternalStatusText!);
            }
        }

        // Each resource is asked again after loading, so one that still needs it makes the result
        // false; an empty list gives true.
        doOnFinish(resources.All(r => !r.NeedToBeLoaded()));
    }
}
