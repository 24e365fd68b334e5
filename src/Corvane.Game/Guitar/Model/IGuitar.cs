using System.Numerics;
using AssetBundles.GuitarSkin;
using Corvane.Engine.Rendering;

namespace Brolt.Guitar;

/// <summary>One guitar the player can choose: its sound, its look, its preview and where its soundbox sits.</summary>
public interface IGuitar
{
    /// <summary>The guitar's selected flag changed to the value given.</summary>
    event Action<bool>? OnGuitarSelected;

    /// <summary>The packaged folder of the guitar's instrument.</summary>
    string FilePath { get; }

    string GuitarName { get; }

    SkinReference SkinReference { get; }

    Sprite? GuitarSelectionCellImage { get; }

    /// <summary>The preview music's name under "AllMusic/".</summary>
    string PreviewName { get; }

    bool isSelected { get; }

    void SetupSkinProxy(IGuitarSkinProxy proxy);

    /// <summary>The skin loader, none until the launch flow has set it.</summary>
    IGuitarSkinProxy? GetSkinProxy();

    Vector2 GetArpeggiosSoundboxPosition();

    Vector2 GetChordsSoundboxPosition();
}
