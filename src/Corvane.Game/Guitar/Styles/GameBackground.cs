/*
 * Applies the player's hand and the selected guitar through two ChangeFollowers that live from
 * OnBegin to OnDestroyed, so changes are followed even while the object is inactive. Each follower
 * applies its current value as it is made, then calls ApplyOrientation or ApplyGuitar again at
 * every change. ApplyGuitar places the soundbox at once and leaves the sprites to the skin
 * callback.
 */
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

/// <summary>
/// Dresses the chords-style guitar (free mode and the song screen) in the selected guitar's skin: the body,
/// the soundbox at the guitar's own place and the first fretboards; mirrored for left-handed players.
/// </summary>
public sealed class GameBackground : SceneComponent
{
    private Brolt.Guitar.ChangeFollower? _orientation;
    private Brolt.Guitar.ChangeFollower? _guitar;

    public UserSettings? userSettings { get; set; }

    public Image? backgroundRenderer { get; set; }

    public Image? _soundboxRenderer { get; set; }

    public Image[] frets { get; set; } = [];

    public SceneObject? fretboardsContainer { get; set; }

    public Brolt.Guitar.IGuitarHolder? guitarHolder { get; set; }

    /// <summary>Where the fretboards sit across the screen, in layout units.</summary>
    public float iphoneFretsXOffset { get; set; }

    protected override void OnBegin()
    {
        // With null settings this applies the right hand once and follows nothing.
        _orientation = Brolt.Guitar.ChangeFollower.GameOrientation(userSettings, ApplyOrientation);

        if (guitarHolder is not null)
        {
            _guitar = Brolt.Guitar.ChangeFollower.SelectedGuitar(guitarHolder, ApplyGuitar);
        }

        if (fretboardsContainer is not null)
        {
            var layout = fretboardsContainer.Layout;
            // Only X is replaced; the container keeps its own Y.
            layout.AnchoredPosition = new Vector2(iphoneFretsXOffset, layout.AnchoredPosition.Y);
        }
    }

    protected override void OnDestroyed()
    {
        // Without this, the settings and the holder would go on calling a destroyed component.
        _orientation?.Dispose();
        _guitar?.Dispose();
    }

    /// <summary>
    /// Scales the component's own object, so everything laid out beneath it is mirrored along with
    /// it.
    /// </summary>
    private void ApplyOrientation(UserSettings.GameOrientation orientation) =>
        Object.Layout.Scale = new Vector2(orientation == UserSettings.GameOrientation.LeftHanded ? -1 : 1, 1);

    private void ApplyGuitar(Brolt.Guitar.IGuitar guitar)
    {
        if (_soundboxRenderer is not null)
        {
            _soundboxRenderer.Object.Layout.AnchoredPosition = guitar.GetChordsSoundboxPosition();
        }

        guitar.GetSkinProxy()?.GetSkin((skin, _) =>
        {
            // The skin may arrive after this component is destroyed, when its images must no
            // longer be touched.
            if (skin is null || IsDestroyed)
            {
                return;
            }

            Dress(backgroundRenderer, skin.GetGuitarBackground());
            AssetBundles.GuitarSkin.SkinSprites.ShowAtNativeSize(_soundboxRenderer, skin.GetGuitarSoundbox());
            var fretboards = skin.GetFretboards();
            // Pairs by index up to the shorter array; any frets left over keep their sprites.
            for (var i = 0; i < frets.Length && i < fretboards.Length; i++)
            {
                Dress(frets[i], fretboards[i]);
            }
        });
    }

    private static void Dress(Image? renderer, Corvane.Engine.Rendering.Sprite? sprite)
    {
        if (renderer is not null)
        {
            renderer.Sprite = sprite;
            // White leaves the sprite's own colours untinted.
            renderer.Color = SkiaSharp.SKColors.White;
        }
    }
}
