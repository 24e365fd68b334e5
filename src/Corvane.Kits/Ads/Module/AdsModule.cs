using System.Numerics;
using Corvane.Engine.Scenes;

namespace BroltKits.BaseAds.Module;

public static class AdsModule
{
    /// <summary>The plugin addresses its messages to an object of this name.</summary>
    public const string MedixWrapperObjectName = "MedixWrapper";

    /// <summary>A child of <paramref name="parentObject"/> carrying the wrapper and the plugin's receiver; the wrapper is not started.</summary>
    public static BroltMedixWrapper CreateMedixWrapper(SceneObject parentObject)
    {
        var holder = new SceneObject(MedixWrapperObjectName, parentObject);
        holder.Layout.AnchoredPosition = Vector2.Zero;
        var wrapper = holder.AddComponent(new BroltMedixWrapper());
        holder.AddComponent(new BroltMedixNativeEventReceiver { InternalMedixWrapper = wrapper });
        return wrapper;
    }
}
