using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>Finds a screen's images and videos in the kit's asset bundle, once it is loaded.</summary>
public sealed class AssetsHelper : SceneComponent
{
    /// <summary>The image of that name, or null with no bundle or no such image.</summary>
    public SKImage? getImageByName(string? name) =>
        string.IsNullOrEmpty(name) ? null : DynamicViewSceneManager.Instance?.assetBundle?.LoadSprite(name)?.Image;

    /// <summary>The clip of that name, a file extension after its last "." ignored; null when absent.</summary>
    public VideoClip? getVideoByName(string? name)
    {
        if (string.IsNullOrEmpty(name) || DynamicViewSceneManager.Instance?.assetBundle is not { } bundle)
        {
            return null;
        }

        var dot = name.LastIndexOf('.');
        var clipName = dot >= 0 ? name[..dot] : name;
        return bundle.LoadBytes(clipName + VideoClip.FileType) is { } bytes ? VideoClip.Decode(clipName, bytes) : null;
    }
}
