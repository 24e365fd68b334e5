using Corvane.Engine.Rendering;

namespace AssetBundles.GuitarSkin;

/// <summary>The two neck sprites of a skin: the nut end and every other fretboard.</summary>
public sealed class ArpeggiosStyleSkin(Sprite? firstFretboardSprite, Sprite? repeatableFretboardSprite)
{
    public Sprite? FirstFretboardSprite { get; } = firstFretboardSprite;

    public Sprite? RepeatableFretboardSprite { get; } = repeatableFretboardSprite;
}
