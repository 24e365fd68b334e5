/*
 * Builds the object tree of the playable guitar and wires its components; the behaviour itself
 * lives in the components. Build makes an inactive root, has BuildChords and BuildArpeggios each
 * hang an inactive screen under it, and gives both to a ScreenAdapter. The two builders share
 * Fill, Soundbox and String, and they lay everything out from the same constants, so string rows,
 * touch bands, note cells and fret indicators line up. In the layout y grows downwards and anchor
 * 0 is the top. Touch differs by style: chords put touch zones on the string bands, arpeggios put
 * them on note cells made on demand by NoteCell.
 */
using System.Numerics;
using Brolt.Guitar;
using Brolt.Guitar.GuitarStyle;
using Brolt.Guitar.Strings;
using Brolt.Guitar.Touch;
using Corvane.Engine.Animation;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>
/// The playable guitar of the main scene, under the free-mode controls and the song screen: the chords style
/// (body, soundbox, first fretboards and six touchable strings) and the arpeggios style (a scrolling neck of
/// twenty fretboards with a note cell per string). Its object starts inactive; the router shows it after launch.
/// </summary>
public static class GuitarStyleScreen
{
    /// <summary>
    /// The lowest layer of the main scene's own canvases: the launch screen at 10000 covers it.
    /// </summary>
    public const int SortingOrder = 0;
    /// <summary>
    /// Sets both the number of fretboard pieces and the neck's length, 20 * 240 = 4800, from which
    /// the scroll limits follow.
    /// </summary>
    public const int ArpeggiosFretboards = 20;
    /// <summary>
    /// Width of one fret in both styles and of a note cell, so a cell covers exactly one fret.
    /// </summary>
    public const float FretWidth = 240;
    /// <summary>
    /// Distance between neighbouring strings, and also the height of a string's band and of a note
    /// cell. Because these are equal, neighbouring touch areas meet without a gap or an overlap:
    /// the band around 265 ends at 320, where the band around 375 begins.
    /// </summary>
    public const float StringGap = 110;
    /// <summary>
    /// Centred on a 1080-high canvas this leaves 90 above and below, so the neck runs from 90 to
    /// 990 and contains the string bands, which run from 210 to 870.
    /// </summary>
    public const float NeckHeight = 900;

    /// <summary>How far the rosette's outer ring reaches from the soundhole's centre: the fretboard stops there.</summary>
    public const float SoundholeClearance = 270;

    /// <summary>Where the chords style's acoustic soundholes sit, from the body's right edge.</summary>
    public const float ChordsSoundholeX = -1000;

    /// <summary>Where the arpeggios style's acoustic soundholes sit, from the body's right edge.</summary>
    public const float ArpeggiosSoundholeX = -700;

    /// <summary>How far the soundbox side keeps the neck from the right edge, in the arpeggios style: the last fret stays clear of the rosette.</summary>
    public const float NeckMaskRightInset = -ArpeggiosSoundholeX + SoundholeClearance;

    /// <summary>The strings' rows, low E at the top, around the middle of a 1080-high canvas.</summary>
    public static float StringY(int index) => (1080 / 2f) - (2.5f * StringGap) + (index * StringGap);

    /// <param name="config">The debug flags; with auto-play on, the strings ignore the player's touches.</param>
    public static GuitarStyleObjects Build(Scene scene, GuitarHolder holder, UserSettings settings, IReadOnlyDictionary<char, Sprite> charSprites, ApplicationPackage.ApplicationConfigManager? config = null)
    {
        var root = scene.CreateObject("GuitarStyle");
        // Switched off before any component or child is attached, so the guitar is assembled whole
        // before it is first shown.
        root.SetActive(false);
        // Matching on height keeps the canvas 1080 high while its width follows the screen's
        // shape; the string rows and the scroll limits below count on that.
        root.AddComponent(new Canvas { MatchWidthOrHeight = 1, SortingOrder = SortingOrder });
        root.AddComponent(new Image { Color = Palette.Night });

        // Only the chords strings get the config, because only they read touches directly.
        var chords = BuildChords(root, holder, settings, config);
        var arpeggios = BuildArpeggios(root, holder, settings, charSprites);
        // Both builders leave their screen inactive; the adapter receives the two objects together
        // with the settings.
        var adapter = root.AddComponent(new ScreenAdapter { _chordsScreen = chords.Object, _arpeggiosScreen = arpeggios.Object, _userSettings = settings });
        // The null-forgiving mark holds because BuildChords sets _chordsStrings in the initializer
        // of the screen it returns.
        return new GuitarStyleObjects(adapter, chords, chords._chordsStrings!, arpeggios);
    }

    /// <summary>
    /// Builds the picture first (background, six fretboards, soundbox) and hands it to
    /// GameBackground, then adds the green screen and the strings. Background, fret and soundbox
    /// images start transparent and without a sprite, so nothing of the body shows until they are
    /// given one.
    /// </summary>
    private static ChordsScreen BuildChords(SceneObject root, GuitarHolder holder, UserSettings settings, ApplicationPackage.ApplicationConfigManager? config)
    {
        var screen = new SceneObject("ChordsScreen", root);
        screen.Layout.Stretch();
        screen.SetActive(false);

        var body = new SceneObject("GuitarBody", screen);
        body.Layout.Stretch();
        var background = Fill(body, "Background");
        var fretboards = new SceneObject("Fretboards", body);
        // Six frets of 240 make a container 1440 wide, pinned by its right edge. GameBackground
        // also receives this object, along with the offset it needs to keep the frets off the
        // soundhole.
        fretboards.Layout.Place(new Vector2(1, 0.5f), new Vector2(6 * FretWidth, NeckHeight), pivot: new Vector2(1, 0.5f));
        var frets = new Image[6];
        for (var i = 0; i < frets.Length; i++)
        {
            var piece = new SceneObject("Fretboard" + i, fretboards);
            // Pieces are placed from the container's left edge: piece 0 starts at 0 and piece 5
            // spans 1200 to 1440, which fills the container exactly. A change in the piece count
            // must be made in the container's width as well.
            piece.Layout.Place(new Vector2(0, 0.5f), new Vector2(FretWidth, NeckHeight), new Vector2(i * FretWidth, 0), new Vector2(0, 0.5f));
            frets[i] = piece.AddComponent(new Image { Color = SKColors.Transparent, RaycastTarget = false });
        }

        var soundbox = Soundbox(body);
        // The offset works out as -1000 - 270 = -1270: the soundhole's centre measured from the
        // body's right edge, less the reach of the rosette.
        body.AddComponent(new GameBackground
        {
            userSettings = settings,
            backgroundRenderer = background,
            _soundboxRenderer = soundbox,
            frets = frets,
            fretboardsContainer = fretboards,
            guitarHolder = holder,
            iphoneFretsXOffset = ChordsSoundholeX - SoundholeClearance,
        });

        // A sibling of the body, not its child, so that ChordsScreen, which gets both objects, can
        // switch one without touching the other.
        var green = new SceneObject("GreenScreen", screen);
        green.Layout.Stretch();
        green.AddComponent(new Image { Color = Palette.ChromaKey });
        green.SetActive(false);

        var stringsObject = new SceneObject("Strings", screen);
        stringsObject.Layout.Stretch();
        // The tracker sits on the parent of the bands that carry the touch zones.
        stringsObject.AddComponent<TouchZoneTracker>();
        var strings = new GuitarString[6];
        for (var i = 0; i < strings.Length; i++)
        {
            // The array position is the string's index, with low E at 0, and the same index goes
            // into the ChordsStringCell, so the order must stay as it is.
            strings[i] = String(stringsObject, i, settings, touchable: true, config);
        }

        var chordsStrings = stringsObject.AddComponent(new ChordsStrings { guitarStrings = strings, guitarHolder = holder });
        return screen.AddComponent(new ChordsScreen { _chordsStrings = chordsStrings, _guitareBodyBG = body, _guitareGreenScreen = green });
    }

    /// <summary>
    /// Builds a neck that slides behind a fixed window. The strings and the soundbox are children
    /// of the container, not of the neck, so they stay put while the neck moves.
    /// </summary>
    private static ArpeggiosScreen BuildArpeggios(SceneObject root, GuitarHolder holder, UserSettings settings, IReadOnlyDictionary<char, Sprite> charSprites)
    {
        var screen = new SceneObject("ArpeggiosScreen", root);
        screen.Layout.Stretch();
        screen.SetActive(false);
        // Placed on the screen object because the touch zones here belong to note cells on the
        // neck, not to the strings.
        screen.AddComponent<TouchZoneTracker>();

        var container = new SceneObject("Background", screen);
        container.Layout.Stretch();
        var background = Fill(container, "Body");

        var mask = new SceneObject("NeckMask", container);
        // The window starts at the left edge and stops 700 + 270 = 970 short of the right one. On
        // a 1920-wide canvas 950 stays visible, just under four frets.
        mask.Layout.Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -NeckHeight / 2), new Vector2(-NeckMaskRightInset, NeckHeight / 2));
        mask.AddComponent<RectMask>();
        var neck = new SceneObject("Neck", mask);
        // Left anchor and left pivot make position 0 show the nut end, which is why _neckStartPosX
        // below is 0.
        neck.Layout.Place(new Vector2(0, 0.5f), new Vector2(ArpeggiosFretboards * FretWidth, NeckHeight), pivot: new Vector2(0, 0.5f));

        // Array order is not the order on screen. With twenty pieces, element 0 is fret 0 at x 0,
        // element 1 is fret 19 at x 4560, and element 19 is fret 1 at x 240. Code that indexes
        // this array has to map the fret first.
        var fretboards = new ArpeggiosFretboard[ArpeggiosFretboards];
        for (var i = 0; i < fretboards.Length; i++)
        {
            // Element 0 is the nut end; element i carries fret n - i, laid out in fret order along the neck.
            var fret = i == 0 ? 0 : ArpeggiosFretboards - i;
            var piece = new SceneObject("Fret" + fret, neck);
            piece.Layout.Place(new Vector2(0, 0.5f), new Vector2(FretWidth, NeckHeight), new Vector2(fret * FretWidth, 0), new Vector2(0, 0.5f));
            // The image is opaque white but disabled, so a piece without a sprite does not show as
            // a white block.
            piece.AddComponent(new Image { Color = SKColors.White, RaycastTarget = false, PreserveAspect = true }).Enabled = false;
            // The template is a function, so each call yields a fresh cell. Indicator positions
            // are relative to the neck's middle, hence the -540. The solo mark lands between
            // strings 2 and 3 (485 + 55 - 540 = 0), the duo marks one string gap above and below
            // it, at -110 and 110.
            fretboards[i] = piece.AddComponent(new ArpeggiosFretboard
            {
                _arpeggiosNoteCellTemplate = () => NoteCell(settings),
                _cellWidth = FretWidth,
                _cellHeight = StringGap,
                _cellXPos = 0,
                _cellFeedbackPos = Vector2.Zero,

                // The glow and the note's name stay inside the neck's window, off the soundbox.
                _cellFeedbackMasked = true,
                _soloFretIndicatorPos = new Vector2(0, StringY(2) + (StringGap / 2) - 540),
                _duoFretIndicator1Pos = new Vector2(0, StringY(1) + (StringGap / 2) - 540),
                _duoFretIndicator2Pos = new Vector2(0, StringY(3) + (StringGap / 2) - 540),
                CharSprites = charSprites,
            });
        }

        var soundbox = Soundbox(container);
        var stringsObject = new SceneObject("Strings", container);
        stringsObject.Layout.Stretch();
        var strings = new GuitarString[6];
        for (var i = 0; i < strings.Length; i++)
        {
            // Not touchable, so a string gets neither a ChordsStringCell nor a TouchZone that
            // would compete with the note cells.
            strings[i] = String(stringsObject, i, settings, touchable: false, config: null);
        }

        // Each scroll limit is the neck's length less the visible window. At 1920 wide that is
        // 4800 - 950 = 3850, and at 1440 wide only 470 is visible, so the neck may travel 4330.
        return screen.AddComponent(new ArpeggiosScreen
        {
            _guitarHolder = holder,
            _backgroundContainer = container,
            _backgroundRenderer = background,
            _soundboxRenderer = soundbox,
            _neckTransform = neck,
            _neckStartPosX = 0,
            _neckMaxDistanceDefault = NeckLength - (1920 - NeckMaskRightInset),
            _neckMaxDistance19By9 = NeckLength - (2160 - NeckMaskRightInset),
            _neckMaxDistance4By3 = NeckLength - (1440 - NeckMaskRightInset),
            _fretboards = fretboards,
            _guitarStrings = strings,
            _userSettings = settings,
        });
    }

    /// <summary>
    /// Being a constant, it can be used in BuildArpeggios above although it is declared later.
    /// </summary>
    private const float NeckLength = ArpeggiosFretboards * FretWidth;

    // The body's picture fills the screen; its ends keep their shape and the middle stretches.
    private static Image Fill(SceneObject parent, string name)
    {
        var holder = new SceneObject(name, parent);
        holder.Layout.Stretch();
        return holder.AddComponent(new Image { Color = SKColors.Transparent, Type = ImageType.Sliced, RaycastTarget = false });
    }

    private static Image Soundbox(SceneObject parent)
    {
        var holder = new SceneObject("Soundbox", parent);
        // The centre pivot sits on the parent's right edge, so at this starting position half of
        // the 800 width lies beyond the screen.
        holder.Layout.Place(new Vector2(1, 0.5f), new Vector2(800, NeckHeight), pivot: new Vector2(0.5f, 0.5f));
        return holder.AddComponent(new Image { Color = SKColors.Transparent, PreserveAspect = true, RaycastTarget = false });
    }

    // A string's band across the whole screen: its touch zone, its shadow, its sprite and its mute mark.
    private static GuitarString String(SceneObject parent, int index, UserSettings settings, bool touchable, ApplicationPackage.ApplicationConfigManager? config)
    {
        var band = new SceneObject("String" + index, parent);
        // Both anchors lie on the parent's top edge and span its width, so SizeDelta adds nothing
        // to the width and gives the height outright, and StringY can be used as a distance from
        // the top.
        band.Layout.AnchorMin = new Vector2(0, 0);
        band.Layout.AnchorMax = new Vector2(1, 0);
        band.Layout.SizeDelta = new Vector2(0, StringGap);
        band.Layout.AnchoredPosition = new Vector2(0, StringY(index));

        var shadow = new SceneObject("Shadow", band);
        // Shadow and sprite are 3000 wide, more than the widest canvas considered here (2160), so
        // a string's ends stay off screen. The shadow hangs 14 below the string.
        shadow.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(3000, 30), new Vector2(0, 14));
        var shadowImage = shadow.AddComponent(new Image { Color = SKColors.White, RaycastTarget = false });
        // Shadow and sprite images stay disabled until a sprite is there to draw; an enabled one
        // would be a plain white bar.
        shadowImage.Enabled = false;
        var sprite = new SceneObject("Sprite", band);
        sprite.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(3000, 16));
        var spriteImage = sprite.AddComponent(new Image { Color = SKColors.White, RaycastTarget = false });
        spriteImage.Enabled = false;

        var mute = new SceneObject("Mute", band);
        mute.Layout.Place(new Vector2(0, 0.5f), new Vector2(60, 60));
        mute.AddComponent(new Image { Sprite = GuitarArt.MuteMark(), RaycastTarget = false });

        var guitarString = band.AddComponent(new GuitarString
        {
            spriteRenderer = spriteImage,
            spriteShadowRenderer = shadowImage,
            muteIndicator = mute,
            userSettings = settings,
            iphoneMuteIndicatorXOffset = 110,
            ipadMuteIndicatorXOffset = 110,
        });
        // GuitarString is the same in both styles; only the chords style adds the cell and zone
        // that turn a touch on the band into a play of this string.
        if (touchable)
        {
            band.AddComponent(new ChordsStringCell { _guitarString = guitarString, _stringIndex = index, ConfigManager = config });
            band.AddComponent<TouchZone>();
        }

        return guitarString;
    }

    // A note cell: its touch zone, the glow under the finger, a burst of sparks and the note's name above it.
    private static SceneObject NoteCell(UserSettings settings)
    {
        // Created without a parent: the fretboard that calls the template has to attach and
        // position it.
        var cell = new SceneObject("NoteCell");
        var feedback = new SceneObject("Feedback", cell);
        feedback.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(FretWidth, StringGap));
        var glow = new SceneObject("Glow", feedback);
        // Wider reach than the cell in height only: 124 against 110, so the glow spills 7 over
        // each neighbour, while its 210 stays within the fret's 240.
        glow.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(210, 124));
        var glowImage = glow.AddComponent(new Image { Sprite = GuitarArt.CellGlow(), RaycastTarget = false });
        var sparks = new SceneObject("Sparks", feedback);
        sparks.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40));
        var particles = sparks.AddComponent(new ParticleSystem
        {
            Sprite = GuitarArt.Spark(),
            Color = Palette.CellSpark,
            EndColor = Palette.CellSparkFade,
            Lifetime = new Vector2(0.25f, 0.5f),
            Speed = new Vector2(160, 380),
            StartSize = new Vector2(10, 22),
            Additive = true,
            Capacity = 32,
        });

        var name = new SceneObject("Name", feedback);
        // The offset is -79.2, so the 76-high name runs from 117.2 to 41.2 above the cell's centre
        // and mostly clears the cell, whose top edge is at 55.
        name.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(120, 76), new Vector2(0, -(StringGap * 0.72f)));
        var fade = name.AddComponent<CanvasGroup>();
        var bubble = new SceneObject("Bubble", name);
        bubble.Layout.Stretch();
        var bubbleImage = bubble.AddComponent(new Image { Sprite = GuitarArt.NameBubble(), RaycastTarget = false });
        // Three slots limit a note's name to three characters. They start stacked at the centre;
        // the cell component gets the spacing of 30 for setting them apart.
        var characters = new Image[3];
        for (var i = 0; i < characters.Length; i++)
        {
            var character = new SceneObject("Char" + (i + 1), name);
            character.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(36, 52));
            characters[i] = character.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        }

        var animator = name.AddComponent<Animator>();
        // The single key holds the name fully opaque, which also restores it after an earlier
        // fade.
        animator.AddState(new AnimationClip("shown").Track(a => fade.Alpha = a, new Keyframe(0, 1)));
        // Opaque for 0.3 seconds, then fading to 0 at FeedbackSeconds. The keys are in time order
        // only while that constant stays above 0.3.
        animator.AddState(new AnimationClip("hidden").Track(
            a => fade.Alpha = a,
            new Keyframe(0, 1),
            new Keyframe(0.3f, 1),
            new Keyframe(ArpeggiosNoteCell.FeedbackSeconds, 0, Ease.InQuad)));
        animator.AddTransition("shown", "hide", "hidden");

        // The zone is on the cell itself, and the images under it refuse raycasts, so the feedback
        // cannot take a touch away from it.
        var touchZone = cell.AddComponent<TouchZone>();
        cell.AddComponent(new ArpeggiosNoteCell
        {
            _collider = touchZone,
            _triggeredFeedbackContainer = feedback,
            _triggeredSprite = glowImage,
            _nameSpriteContainer = name,
            _nameSpriteChar1 = characters[0],
            _nameSpriteChar2 = characters[1],
            _nameSpriteChar3 = characters[2],
            _nameSpriteCharSpacing = 30,
            _nameSpriteBg = bubbleImage,
            _triggeredParticles = particles,
            _animator = animator,
            _userSettings = settings,
        });
        return cell;
    }
}
