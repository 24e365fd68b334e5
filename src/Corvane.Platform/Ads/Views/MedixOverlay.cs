using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Platform.Ads;

/// <summary>
/// The layer the service draws its ads on, above every screen and alert, kept across scene loads. It also runs
/// the service's timers, and takes the back key first while a full-screen ad or the consent dialog is up.
/// </summary>
public sealed class MedixOverlay : SceneComponent
{
    /// <summary>Above the system's alerts: nothing of the game may cover an ad.</summary>
    public const int SortingOrder = 31000;

    internal static MedixOverlay Create(World world)
    {
        var root = world.Persistent.CreateObject("MedixOverlay");

        // First among the kept objects, so it sees the back key before any of the game's components.
        root.SetSiblingIndex(0);
        root.AddComponent(new Canvas { SortingOrder = SortingOrder });
        return root.AddComponent(new MedixOverlay());
    }

    internal T? Find<T>()
        where T : class
    {
        foreach (var child in Object.Children)
        {
            if (child.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!World.Input.WasPressed(Key.Escape))
        {
            return;
        }

        for (var i = Object.Children.Count - 1; i >= 0; i--)
        {
            if (Object.Children[i].GetComponent<IModalAdView>() is { } modal)
            {
                World.Input.Consume(Key.Escape);
                modal.OnBack();
                return;
            }
        }
    }
}
