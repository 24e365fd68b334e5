/*
 * Covers what a player sees of the strings and of the skinned controls. The string tests show the
 * playable guitar in a test world, trigger a vibration, a flash or a sprite change, and read the
 * layout or colour back as frames are stepped. The skin tests give chosen guitars fake proxies,
 * build a button or an image by hand and check which sprite it shows as the skin answers, the
 * button is pressed or the selected guitar changes.
 */
using AssetBundles.GuitarSkin;
using Brolt.Guitar.Strings;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Game.Tests.Guitar;

[Collection(AppState.Collection)]
public sealed class GuitarStringTests : IDisposable
{
    private readonly GuitarWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_vibration_swings_23_times_shrinking_and_rests_exactly_on_the_24th_step()
    {
        var guitarString = _world.ShowGuitar().ChordsStrings.guitarStrings[2];
        var rest = guitarString.Object.Layout.AnchoredPosition.Y;
        var heights = new List<float>();

        guitarString.StartOscillation();
        // StartOscillation displaces the string at once, so this height is taken before any frame.
        // The 24 heights are therefore this one and 23 stepped frames.
        heights.Add(guitarString.Object.Layout.AnchoredPosition.Y);
        // The cap of 100 turns a vibration that never ends into a failed count instead of a
        // hanging test.
        while (guitarString.IsOscillating && heights.Count < 100)
        {
            _world.Host.Step();
            heights.Add(guitarString.Object.Layout.AnchoredPosition.Y);
        }

        Assert.Equal(24, heights.Count);
        // Compared without tolerance: any rounding left over would make the string drift a little
        // with each touch.
        Assert.Equal(rest, heights[^1]);
        var swings = heights.Take(23).Select(h => h - rest).ToList();
        Assert.Equal(-5f, swings[0], 3);
        // Compares each swing with the next one: the sign has to flip and the size may stay equal
        // but not grow.
        Assert.All(swings.Zip(swings.Skip(1)), pair => Assert.True(Math.Sign(pair.First) == -Math.Sign(pair.Second) && Math.Abs(pair.Second) <= Math.Abs(pair.First)));
    }

    [Fact]
    public void A_second_touch_restarts_the_vibration_from_rest_with_the_full_swing()
    {
        var guitarString = _world.ShowGuitar().ChordsStrings.guitarStrings[0];
        var rest = guitarString.Object.Layout.AnchoredPosition.Y;
        guitarString.StartOscillation();
        // Seven frames leave the string away from rest, so a restart that took the current height
        // as its base would miss the value expected below.
        _world.Host.RunFrames(7);

        guitarString.StartOscillation();

        Assert.Equal(rest - 5, guitarString.Object.Layout.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void New_string_sprites_span_the_screen_at_their_own_height_and_left_handers_get_mirrored_strings()
    {
        var strings = _world.ShowGuitar().ChordsStrings.guitarStrings;
        var sprite = Sprite(1024, 17);

        strings[0].ChangeStringAsset(sprite);
        _world.Settings.SetGameOrientation(UserSettings.GameOrientation.LeftHanded);

        // The width is 3000 whatever the sprite's own 1024, while the height of 17 is taken from
        // the sprite.
        Assert.Equal(new System.Numerics.Vector2(3000, 17), strings[0].spriteRenderer!.Object.Layout.SizeDelta);
        Assert.All(strings, s => Assert.Equal(-1, s.Object.Layout.Scale.X));
    }

    [Fact]
    public void A_bad_action_flashes_the_string_red_and_back()
    {
        var guitarString = _world.ShowGuitar().ChordsStrings.guitarStrings[1];
        var resting = guitarString.spriteRenderer!.Color;

        guitarString.DisplayBadAction();
        // At 0.1 s the flash is still showing; after 0.25 s in total the colour has to be back to
        // exactly what it was.
        _world.Host.RunSeconds(0.1);
        Assert.True(guitarString.spriteRenderer.Color.Green < 40);
        _world.Host.RunSeconds(0.15);

        Assert.Equal(resting, guitarString.spriteRenderer.Color);
    }

    [Fact]
    public void Skinned_buttons_follow_the_guitar_and_show_the_pressed_sprite_while_pressed()
    {
        var first = new FakeSkinProxy(new GuitarSkin { guitarMenuButton = Sprite(4, 4, "menu"), guitarMenuButtonHighlighted = Sprite(4, 4, "menu lit") });
        var second = new FakeSkinProxy(new GuitarSkin { guitarMenuButton = Sprite(4, 4, "other menu") });
        // The proxies are in place before the button component is added, so its first request
        // already reaches the fake skins.
        _world.Holder.allGuitars[0].SetupSkinProxy(first);
        _world.Holder.allGuitars[1].SetupSkinProxy(second);
        var root = _world.Scene.CreateObject("Menu");
        root.AddComponent(new Canvas());
        var image = root.AddComponent(new Image());
        var button = root.AddComponent<Button>();
        root.AddComponent(new SkinableButton { normalTarget = ImageSkinTarget.FreeModeSelectGuitarButton, highlightedTarget = ImageSkinTarget.FreeModeSelectGuitarButtonHighlighted, guitarHolder = _world.Holder });
        _world.Host.Step();
        Assert.Equal("menu", image.Sprite?.Name);

        // Each input is followed by a frame before the sprite is read, since the press reaches the
        // button when the host steps.
        _world.World.Input.Down(0, _world.Screen(20, 20), _world.Host.Now);
        _world.Host.Step();
        Assert.Equal("menu lit", image.Sprite?.Name);
        _world.World.Input.Up(0, _world.Screen(20, 20), _world.Host.Now);
        _world.Host.Step();

        // The finger has been lifted, so the normal sprite of the new guitar is expected; its skin
        // has no highlighted one.
        _world.Holder.SetSelectedGuitar(_world.Holder.allGuitars[1]);
        _world.Host.Step();
        Assert.Equal("other menu", image.Sprite?.Name);
        // The cast gives a target that has no sprite of its own, which has to be refused instead
        // of yielding null.
        Assert.Contains("guitar skin unknown", Assert.Throws<ArgumentOutOfRangeException>(() => SkinImageUpdator.SpriteOf(first.Skin, (ImageSkinTarget)2)).Message);
    }

    [Fact]
    public void A_skinned_image_shows_its_sprite_once_the_skin_answers_and_follows_the_guitar()
    {
        // With Immediate off, the fake holds back its reply until Answer is called, which leaves a
        // time when the image has no sprite.
        var slow = new FakeSkinProxy(new GuitarSkin { inGamePauseButton = Sprite(4, 4, "pause") }) { Immediate = false };
        _world.Holder.allGuitars[0].SetupSkinProxy(slow);
        _world.Holder.allGuitars[3].SetupSkinProxy(new FakeSkinProxy(new GuitarSkin { inGamePauseButton = Sprite(4, 4, "jazz pause") }));
        var root = _world.Scene.CreateObject("Pause");
        var image = root.AddComponent(new Image());
        root.AddComponent(new SkinableImage { target = ImageSkinTarget.IngamePauseButton, guitarHolder = _world.Holder });
        _world.Host.Step();
        Assert.Null(image.Sprite);

        slow.Answer();
        // No frame is stepped after the answer or after the change of guitar, so the image has to
        // update within those calls.
        Assert.Equal("pause", image.Sprite?.Name);
        _world.Holder.SetSelectedGuitar(_world.Holder.allGuitars[3]);
        Assert.Equal("jazz pause", image.Sprite?.Name);
    }

    private static Sprite Sprite(int width, int height, string name = "string")
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // The snapshot stays valid after the surface is disposed. Nothing is drawn on it, as the
        // tests read only its size and name.
        return new Sprite(name, surface.Snapshot());
    }
}
