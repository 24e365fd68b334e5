using Brolt.Guitar;
using Corvane.Engine.Rendering;

namespace AssetBundles.GuitarSkin;

/// <summary>Gives an image its sprite from the selected guitar's skin, and a new one with every new guitar.</summary>
public sealed class SkinImageUpdator(ImageSkinTarget target)
{
    private Action<Sprite?>? changeImage;

    public ImageSkinTarget target { get; } = target;

    /// <summary>Applies the selected guitar now and follows every later selection, for as long as the app runs.</summary>
    public void SkinableSetup(IGuitarHolder holder, Action<Sprite?> changeImage)
    {
        this.changeImage = changeImage;
        SpriteForGuitar(holder.selectedGuitar, changeImage);
        holder.OnSelectedGuitarChanged += guitar => SpriteForGuitar(guitar, this.changeImage);
    }

    public void SpriteForGuitar(IGuitar guitar, Action<Sprite?> callback) => SpriteForGuitar(guitar, target, callback);

    /// <summary>Asks the guitar's skin for the target's sprite; a skin that cannot be read gives none.</summary>
    public static void SpriteForGuitar(IGuitar guitar, ImageSkinTarget target, Action<Sprite?> callback) =>
        guitar.GetSkinProxy()?.GetSkin((skin, success) => callback(success && skin is not null ? SpriteOf(skin, target) : null));

    /// <exception cref="ArgumentOutOfRangeException">"guitar skin unknown".</exception>
    public static Sprite? SpriteOf(IGuitarSkin skin, ImageSkinTarget target) => target switch
    {
        ImageSkinTarget.FreeModeSelectGuitarButton => skin.GetGuitarMenuButton(),
        ImageSkinTarget.FreeModeSelectGuitarButtonHighlighted => skin.GetGuitarMenuButtonHighlighted(),
        ImageSkinTarget.IngamePauseButton => skin.GetInGamePauseButton(),
        ImageSkinTarget.IngameCurrentScore => skin.GetInGameScoreBackground(),
        ImageSkinTarget.IngameCurrentCombo => skin.GetInGameComboBackground(),
        ImageSkinTarget.ChordDisplayUI => skin.GetChordButtonOff(),
        ImageSkinTarget.ChordDisplayUIHighlighted => skin.GetChordButtonOn(),
        ImageSkinTarget.FreeModeSettingsButton => skin.GetFreeModeSettingsButton(),
        ImageSkinTarget.FreeModeSettingsButtonHighlighted => skin.GetFreeModeSettingsButtonHighlighted(),
        _ => throw new ArgumentOutOfRangeException(nameof(target), target, "guitar skin unknown"),
    };
}
