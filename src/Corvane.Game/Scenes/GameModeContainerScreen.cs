/*
 * Assembles the song screen's object tree in code and wires its components together. Build makes
 * the world layer first, then the in-game canvas, the end screen and the pause menu, and last the
 * GameSceneManager that receives the pieces made before it. The clock, the catcher and the spawner
 * are created once and passed by reference, so the components given them work on the same run.
 * Picks and strums are not built here up front: the spawner gets factory methods for them.
 * Construction order matters twice over, as later steps need earlier objects and later siblings
 * are drawn over earlier ones.
 */
using System.Globalization;
using System.Numerics;
using Corvane.Engine.Animation;
using AssetBundles.GuitarSkin;
using Brolt.Guitar;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Text;
using Corvane.Engine.Ui;
using Corvane.Game.Scenes.Theme;
using GuitarApplication;
using InGame;
using InGame.GodMode;
using SkiaSharp;

namespace Corvane.Game.Scenes;

/// <summary>
/// The song screen: a world layer where the actions slide along the strings to the perfect line, the in-game
/// canvas (score, pause, progress, count-in, combo banners), the end screen and the pause menu.
/// </summary>
public static class GameModeContainerScreen
{
    public const string TemplatePath = "Prefabs/GameModeContainer";

    /// <summary>Room for a five-figure score, short of where the song's chord bar may begin.</summary>
    private const float ScorePlateWidth = 300;

    /// <summary>
    /// The caller supplies the root, and this fills it and returns the GameModeScreen added to it.
    /// That component is created empty and gets its four references at the very end, so nothing in
    /// between may read them from it.
    /// </summary>
    public static GameModeScreen Build(SceneObject root, GameSceneServices services)
    {
        var screen = root.AddComponent(new GameModeScreen());

        // 1080 units from top to bottom, as the guitar's strings below: a string keeps its height on both layers,
        // and a world unit of the actions' time line is 100 of them.
        root.AddComponent(new Canvas { MatchWidthOrHeight = 1 });
        root.Layout.Stretch();
        var world = new SceneObject("InGameWorld", root);
        world.Layout.Stretch();
        // The world layer holds visuals, so it is kept from blocking raycasts; pointer input over
        // the strings can then reach what lies beyond it.
        world.AddComponent(new CanvasGroup { BlocksRaycasts = false });

        var clockObject = new SceneObject("GameClock", world);
        // One clock serves the sheet reader, the perfect line, the combo display and the manager.
        // Giving one of them a second GameProgression would let it run on a different song time
        // from the others.
        var clock = clockObject.AddComponent(new GameProgression
        {
            sceneLayout = services.Layout,
            userSettings = services.UserSettings,
            playerSource = services.AccompanimentPlayer,
        });
        var logic = new SceneObject("Run", world);
        var reader = logic.AddComponent(new MusicSheetReader { GameProgression = clock });
        var notesPlayer = logic.AddComponent(new NotesPlayer { playerSource = services.AccompanimentPlayer });

        // Built before the Actions object so that, as the earlier sibling, it lies behind the
        // picks and strums that slide over it.
        var perfectLine = BuildPerfectLine(world, services, clock);
        var actions = new SceneObject("Actions", world);
        actions.Layout.Stretch();
        // The two templates are functions that take a parent and return a new object, not
        // ready-made objects to copy. The strum's is wrapped in a lambda because it also needs the
        // string layout, which a one-parameter factory can't receive.
        var spawner = actions.AddComponent(new UserActionSpawner
        {
            gameplayParameters = services.Gameplay,
            scoreManager = services.ScoreManager,
            strokTemplate = BuildPick,
            strumTemplate = parent => BuildStrum(parent, services.Strings),
        });
        var catcher = logic.AddComponent(new UserActionCatcher { gameplayParameters = services.Gameplay, userActionSpawner = spawner });
        // Set here and not in BuildPerfectLine because the catcher needs the spawner, and the
        // spawner's object has to come after the line. Until this assignment the perfect line has
        // no catcher.
        perfectLine.userActionCatcher = catcher;

        var godModeObject = new SceneObject("GodMode", logic);
        // Switched off before the player is added, so the auto-player starts on an inactive
        // object. The manager gets a reference to it below.
        godModeObject.SetActive(false);
        var godMode = godModeObject.AddComponent(new GodModePlayer { _chordsStrings = services.Strings, gameplayParameters = services.Gameplay });

        var canvasObject = new SceneObject("InGameCanvas", root);
        // Overriding the sorting with order 10 lifts the canvas out of the root's drawing order,
        // so score, pause and banners stay above the actions.
        canvasObject.AddComponent(new Canvas { SortingOrder = 10, OverrideSorting = true });
        canvasObject.Layout.Stretch();
        var hud = BuildHud(canvasObject, services);
        var countIn = BuildCountIn(canvasObject, services.Texts("ingame_count_in_play"));
        // Needs the HUD first, because the multiplier readout is attached to the score plate that
        // BuildHud returns.
        BuildCombos(canvasObject, services, clock, hud.Score);

        var endScreen = EndScreen.Build(root, services);
        endScreen.inGameScore = hud.Score;
        var pauseMenu = PauseMenuScreen.Build(root, services);

        // Created after its collaborators, since its references are set in one initializer. A new
        // component the manager depends on has to be built above this point.
        var manager = logic.AddComponent(new GameSceneManager
        {
            services = services,
            gameProgression = clock,
            userActionSpawner = spawner,
            musicSheetReader = reader,
            userActionCatcher = catcher,
            notesPlayer = notesPlayer,
            progressBar = hud.Progress,
            godModePlayer = godMode,
            pauseButton = hud.Pause,
            BeReady = countIn,
        });
        // The pause menu exists before the manager, so the click is connected from outside once
        // both are there.
        pauseMenu.GreenScreen.Clicked += manager.OnGreenScreenClicked;

        screen.InGameScreen = canvasObject;
        screen.EndGameScreen = endScreen;
        screen.GameSceneManager = manager;
        screen.PauseMenu = pauseMenu.Menu;
        return screen;
    }

    /// <summary>
    /// Builds the line from centred layers in drawing order: the window, the glow, then the bright
    /// line on top. The caller still has to set userActionCatcher on the result.
    /// </summary>
    private static PerfectLine BuildPerfectLine(SceneObject world, GameSceneServices services, GameProgression clock)
    {
        var lineObject = new SceneObject("PerfectLine", world);
        lineObject.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 760));

        // The band is the timing window; the bright line in its middle is the perfect moment.
        var band = new SceneObject("Window", lineObject);
        // Centred on the line, the band reaches 100 units to either side. At 100 units per world
        // unit that is one world unit before and one after the perfect moment. Its image is also
        // handed to PerfectLine below.
        band.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 760));
        var sprite = band.AddComponent(new Image { Color = Palette.Amber.WithAlpha(34), GradientColor = Palette.AmberDeep.WithAlpha(70), CornerRadius = 28, OutlineColor = Palette.Amber.WithAlpha(90), OutlineWidth = 2 });
        var glow = new SceneObject("Glow", lineObject);
        glow.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(90, 800));
        glow.AddComponent(new Image { Sprite = InGameArt.GlowDot(), Color = Palette.Amber.WithAlpha(120) });
        var centre = new SceneObject("Line", lineObject);
        centre.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 760));
        centre.AddComponent(new Image { Color = Palette.Cream, GradientColor = Palette.Amber, CornerRadius = 5 });
        var line = lineObject.AddComponent(new PerfectLine
        {
            userSettings = services.UserSettings,
            gameProgression = clock,
            gameplayParameters = services.Gameplay,
            perfectLineSprite = sprite,
            scoreManager = services.ScoreManager,
        });
        line.stroksGood = Flashes(lineObject, services.Strings, "Good", Palette.Teal, 150);
        line.stroksMiss = Flashes(lineObject, services.Strings, "Miss", Palette.MissFlash, 120);
        line.strumsGoodDown = Flashes(lineObject, services.Strings, "StrumDown", Palette.StrumDown, 190);
        // Up-strums get flashes for strings 3 to 5 only, so this array has three entries where the
        // down-strums' has six. Code that indexes it by string number must subtract 3 first.
        line.strumsGoodUp = Flashes(lineObject, services.Strings, "StrumUp", Palette.StrumUp, 190, firstString: 3);
        line.comboParticles = ComboParticles(lineObject, 60);
        return line;
    }

    /// <summary>
    /// Makes one glow per string from firstString up to string 5. The array index counts from
    /// firstString, not from string 0: with firstString 3 the length is 6 - 3 = 3, and flashes[0]
    /// sits at the height of string 3. The object names follow the array index too.
    /// </summary>
    private static Image[] Flashes(SceneObject parent, ISongStrings strings, string name, SKColor color, float size, int firstString = 0)
    {
        var flashes = new Image[6 - firstString];
        for (var i = 0; i < flashes.Length; i++)
        {
            var flash = new SceneObject($"{name}{i}", parent);
            flash.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(size), new Vector2(0, strings.StringY(i + firstString)));
            // A flash starts hidden in two ways, with alpha 0 here and as an inactive object
            // below. Showing it means undoing both.
            flashes[i] = flash.AddComponent(new Image { Sprite = InGameArt.GlowDot(), Color = color.WithAlpha(0) });
            flash.SetActive(false);
        }

        return flashes;
    }

    /// <summary>
    /// Makes one inactive emitter per combo tier, with index 0 standing for the x2 combo, hence the
    /// i + 2 in the name. The length follows Palette.ComboTiers, as does that of the banners in
    /// BuildCombos, so a new tier extends both.
    /// </summary>
    private static ParticleSystem[] ComboParticles(SceneObject parent, float rate)
    {
        var particles = new ParticleSystem[Palette.ComboTiers.Count];
        for (var i = 0; i < particles.Length; i++)
        {
            var holder = new SceneObject($"Combo{i + 2}", parent);
            holder.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(60, 60));
            particles[i] = holder.AddComponent(new ParticleSystem
            {
                Sprite = InGameArt.Spark(),
                Color = Palette.ComboTiers[i],
                Rate = rate * (1 + (i * 0.4f)),
                Speed = new Vector2(60, 180),
                Lifetime = new Vector2(0.3f, 0.6f),
                StartSize = new Vector2(10, 20),
                Additive = true,
                Capacity = 64,
            });
            holder.SetActive(false);
        }

        return particles;
    }

    /// <summary>
    /// The spawner calls this with the parent to use, and each call builds a fresh pick. Its three
    /// looks lie on top of each other and are all active as built, so StrokSpawnObject has to
    /// choose which one is seen.
    /// </summary>
    private static StrokSpawnObject BuildPick(SceneObject parent)
    {
        var pick = new SceneObject("Pick", parent);
        pick.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(90, 90));
        var normal = Look(pick, "Normal", InGameArt.Pick(), 90);
        var good = Look(pick, "Good", InGameArt.PickGood(), 110);
        var miss = Look(pick, "Miss", InGameArt.PickMiss(), 80);
        var mover = pick.AddComponent(new UserActionMover());
        var spawned = pick.AddComponent(new StrokSpawnObject
        {
            sprite = normal,
            goodSprite = good,
            missSprite = miss,
            validateParticle = Burst(pick, Palette.Teal),
            mover = mover,
            comboParticles = ComboParticles(pick, 30),
            tutoAnimator = BuildPointer(pick, StrokSpawnObject.TutoAnimations),
        });
        return spawned;
    }

    /// <summary>
    /// Same plan as the pick, but its looks are bands that can be stretched over several strings,
    /// with an arrow handed over separately for the normal look, whose colour depends on the
    /// direction.
    /// </summary>
    private static StrumSpawnObject BuildStrum(SceneObject parent, ISongStrings strings)
    {
        var strum = new SceneObject("Strum", parent);
        strum.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(80, 80), pivot: new Vector2(0.5f, 0.5f));
        var normal = Band(strum, "Normal", Palette.StrumDown, Palette.Cream);
        var good = Band(strum, "Good", Palette.Teal, SKColors.White);
        var miss = Band(strum, "Miss", Palette.Missed, Palette.MissedDeep);
        var line = new SceneObject("GoodLine", strum);
        // Anchored to the middle of the strum's top edge, with its own centre on that point.
        line.Layout.Place(new Vector2(0.5f, 0f), new Vector2(150, 150), pivot: new Vector2(0.5f, 0.5f));
        var goodLine = line.AddComponent(new Image { Sprite = InGameArt.GlowDot(), Color = Palette.Teal });
        var mover = strum.AddComponent(new UserActionMover());
        var spawned = strum.AddComponent(new StrumSpawnObject
        {
            stringSpacing = Math.Abs(strings.StringY(1) - strings.StringY(0)),
            normalStrum = normal.Band,
            normalArrow = normal.Arrow,
            downColor = Palette.StrumDown,
            upColor = Palette.StrumUp,
            goodStrum = good.Band,
            goodLine = goodLine,
            missStrum = miss.Band,
            validateParticle = Burst(strum, Palette.Teal),
            mover = mover,
            comboParticles = ComboParticles(strum, 40),
            tutoAnimator = BuildPointer(strum, StrumSpawnObject.TutoAnimations),
        });
        return spawned;
    }

    /// <summary>A strum's look: a band hanging from its first string down to its last, its arrow at the far end.</summary>
    private static StrumBand Band(SceneObject strum, string name, SKColor color, SKColor light)
    {
        var band = new SceneObject(name, strum);
        // The pivot is on the top edge, 22 units above the strum's centre, so extra height grows
        // downwards only. As 22 is also the corner radius, the upper round end is centred on the
        // first string. For a last string 80 units lower, a height of 44 + 80 = 124 puts the lower
        // round end's centre exactly on it.
        band.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(44, 44), new Vector2(0, -22), pivot: new Vector2(0.5f, 0f));
        var image = band.AddComponent(new Image { Color = light.WithAlpha(235), GradientColor = color, CornerRadius = 22, OutlineColor = SKColors.White.WithAlpha(170), OutlineWidth = 3 });
        var arrow = new SceneObject("Arrow", band);
        // Anchored to the band's bottom edge, so the arrow follows the far end when the band's
        // height changes.
        arrow.Layout.Place(new Vector2(0.5f, 1f), new Vector2(84, 74), pivot: new Vector2(0.5f, 0.6f));
        return new StrumBand(image, arrow.AddComponent(new Image { Sprite = InGameArt.StrumArrow(SKColors.White), Color = color }));
    }

    private static Image Look(SceneObject parent, string name, Sprite sprite, float size)
    {
        var look = new SceneObject(name, parent);
        look.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(size));
        return look.AddComponent(new Image { Sprite = sprite });
    }

    /// <summary>
    /// The particles fade out because their end colour has alpha 0. The system is handed to the
    /// spawned action as validateParticle.
    /// </summary>
    private static ParticleSystem Burst(SceneObject parent, SKColor color)
    {
        var holder = new SceneObject("Burst", parent);
        holder.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(40, 40));
        return holder.AddComponent(new ParticleSystem
        {
            Sprite = InGameArt.Spark(),
            Color = color,
            EndColor = Palette.Amber.WithAlpha(0),
            Speed = new Vector2(250, 650),
            Lifetime = new Vector2(0.25f, 0.5f),
            StartSize = new Vector2(12, 26),
            Gravity = 900,
            Additive = true,
            Capacity = 40,
        });
    }

    /// <summary>
    /// Builds the tutorial hand beside an action. The pivot puts the point 30 percent across and 20
    /// percent down the picture at 40 right of and 60 below the action's centre. The image starts
    /// disabled, so the hand stays unseen until something enables it.
    /// </summary>
    private static Animator BuildPointer(SceneObject parent, IReadOnlyList<string> parameters)
    {
        var pointer = new SceneObject("TutoPointer", parent);
        pointer.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(110, 138), new Vector2(40, 60), pivot: new Vector2(0.3f, 0.2f));
        var hand = pointer.AddComponent(new Image { Sprite = InGameArt.Pointer(), Enabled = false });
        var animator = pointer.AddComponent(new Animator());
        pointer.AddComponent(new TutoPointer { animator = animator, hand = hand, parameters = [.. parameters] });
        return animator;
    }

    /// <summary>
    /// Builds the score plate, progress bar, pause button and auto-play button, and returns the
    /// three pieces that Build passes on. The auto-play button is left out of the result, as its
    /// GodModeButton component gets what it needs here.
    /// </summary>
    private static (ProgressBar Progress, Button Pause, SceneObject Score) BuildHud(SceneObject canvas, GameSceneServices services)
    {
        // The top corner on the left, as free mode's menu buttons: the chord bar may take the whole top between it
        // and the pause button. Its own plate keeps it readable over the wood and the fretboard of every guitar.
        var scoreObject = new SceneObject("Score", canvas);
        scoreObject.Layout.Place(Vector2.Zero, new Vector2(ScorePlateWidth, 132), new Vector2(24, 14), pivot: Vector2.Zero);
        scoreObject.AddComponent(new Image { Color = Palette.Panel.WithAlpha(220), CornerRadius = 30, OutlineColor = Palette.Cream.WithAlpha(120), RaycastTarget = false });
        var numberObject = new SceneObject("Number", scoreObject);
        // Within the 132-unit plate the number takes 4 to 92 from the top and the unit label below
        // takes 88 to 124. Changing the plate's height moves both, as one is inset from the bottom
        // and the other anchored to it.
        numberObject.Layout.Stretch(12, 4, 12, 40);
        var scoreLabel = numberObject.AddComponent(new Label { Text = "0", FontSize = TypeScale.Score, Bold = true, Color = Palette.Cream, ShadowColor = Palette.TitleShadow });
        var unitObject = new SceneObject("Unit", scoreObject);
        unitObject.Layout.Span(new Vector2(0, 1), Vector2.One, new Vector2(12, -44), new Vector2(-12, -8));
        var unit = unitObject.AddComponent(new Label { FontSize = TypeScale.Caption, Color = Palette.Muted });
        scoreObject.AddComponent(new ScoreDisplayer { scoreText = scoreLabel, _scorePtsLabel = unit, scoreManager = services.ScoreManager, texts = services.Texts });
        // Called after the plate has its Image, which SkinPlate requires. The result can be
        // ignored, since the score's labels are wanted with or without a skin.
        SkinPlate(scoreObject, ImageSkinTarget.IngameCurrentScore, services.GuitarHolder, 18);

        var track = new SceneObject("Progress", canvas);
        track.Layout.Place(new Vector2(0.5f, 0f), new Vector2(900, 14), new Vector2(0, 14), pivot: new Vector2(0.5f, 0f));
        track.AddComponent(new Image { Color = Palette.PanelDark, CornerRadius = 7, RaycastTarget = false });
        var fill = new SceneObject("Fill", track);
        fill.Layout.Stretch();
        // Progress is shown by FillAmount, from 0 at the start, and not by resizing the object.
        // ProgressBar gets this image as its Slider.
        var fillImage = fill.AddComponent(new Image { Sprite = InGameArt.ProgressFill(), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, Color = Palette.Amber, FillAmount = 0, RaycastTarget = false });
        var progress = track.AddComponent(new ProgressBar { Slider = fillImage, audioEngine = services.AudioEngine });

        var pauseObject = new SceneObject("PauseButton", canvas);
        pauseObject.Layout.Place(new Vector2(1f, 0f), new Vector2(120, 120), new Vector2(-40, 30), pivot: new Vector2(1f, 0f));
        var pauseImage = pauseObject.AddComponent(new Image { Color = Palette.Panel.WithAlpha(220), CornerRadius = 60, OutlineColor = Palette.Cream.WithAlpha(120) });
        var pause = pauseObject.AddComponent(new Button { TargetGraphic = pauseImage });
        // The skin's button carries its own pause symbol.
        if (!SkinPlate(pauseObject, ImageSkinTarget.IngamePauseButton, services.GuitarHolder, 14))
        {
            var bars = new SceneObject("Bars", pauseObject);
            bars.Layout.Stretch();
            bars.AddComponent(new Label { Text = "II", FontSize = TypeScale.Title, Bold = true, Color = Palette.Cream });
        }

        var godModeObject = new SceneObject("GodModeButton", canvas);
        godModeObject.Layout.Place(new Vector2(0f, 1f), new Vector2(220, 80), new Vector2(24, -14), pivot: new Vector2(0f, 1f));
        var godModeImage = godModeObject.AddComponent(new Image { Color = Palette.Panel, CornerRadius = 20 });
        godModeObject.AddComponent(new Button { TargetGraphic = godModeImage });
        var godModeText = new SceneObject("Text", godModeObject);
        godModeText.Layout.Stretch();
        godModeText.AddComponent(new Label { Text = services.Texts("ingame_auto_play"), FontSize = TypeScale.Caption, Color = Palette.Cream });
        godModeObject.AddComponent(new GodModeButton { _applicationConfigManager = services.Config });
        return (progress, pause, scoreObject);
    }

    /// <summary>
    /// Dresses a plain plate in the selected guitar's skin: the skin's picture goes behind the plate's content,
    /// grown by the soft edge the picture has around it; false, leaving the plate plain, without a guitar.
    /// </summary>
    private static bool SkinPlate(SceneObject plate, ImageSkinTarget target, IGuitarHolder? guitar, float edge)
    {
        if (guitar is null)
        {
            return false;
        }

        // The plate must already carry an Image, or this throws. It is made transparent and not
        // removed, because the pause button uses it as its target graphic.
        plate.GetComponent<Image>()!.Color = SKColors.Transparent;
        var skin = new SceneObject("Skin", plate);
        // Negative insets enlarge the skin beyond the plate: an edge of 18 turns the 300 by 132
        // score plate into a 336 by 168 picture, and an edge of 14 turns the 120-unit pause button
        // into 148.
        skin.Layout.Stretch(-edge, -edge, -edge, -edge);
        // Moved to the first place so that content added to the plate earlier, such as the score's
        // labels, is drawn over it.
        skin.SetSiblingIndex(0);
        // It has no sprite yet, so it starts transparent and shows no blank rectangle. Raycasts
        // are off so that presses go to the plate beneath.
        skin.AddComponent(new Image { Color = SKColors.Transparent, Type = ImageType.Sliced, RaycastTarget = false });
        skin.AddComponent(new SkinableImage { target = target, guitarHolder = guitar });
        return true;
    }

    /// <summary>"3, 2, 1, Play!" in the middle of the screen; the run goes on when the animator is back in "Idle".</summary>
    private static Animator BuildCountIn(SceneObject canvas, string go)
    {
        var overlay = new SceneObject("BeReady", canvas);
        overlay.Layout.Stretch();
        // While the overlay is active this full-screen image takes pointer input, which keeps
        // presses from the HUD built before it.
        var scrim = overlay.AddComponent(new Image { Color = Palette.Scrim.WithAlpha(90), RaycastTarget = true });
        var textObject = new SceneObject("Count", overlay);
        textObject.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(700, 300));
        var label = textObject.AddComponent(new Label { Text = string.Empty, FontSize = TypeScale.Hero, Bold = true, Color = Palette.Cream, OutlineColor = Palette.AmberDeep, OutlineWidth = 8 });
        string[] words = ["3", "2", "1", go];
        // Seconds per word. The words change at 0, 0.55, 1.1 and 1.65, and the clip ends at 4 ×
        // 0.55 = 2.2.
        const float beat = 0.55f;
        var clip = new AnimationClip(GameSceneManager.CountInTrigger);
        for (var i = 0; i < words.Length; i++)
        {
            // The copy is needed because the event runs later. A lambda using i would see the
            // loop's final value, 4, and index past the end of the array.
            var word = words[i];
            clip.Event(i * beat, () => label.Text = word);
        }

        var keys = new List<Keyframe>();
        for (var i = 0; i < words.Length; i++)
        {
            // Each word pops in at 1.5 times its size, settles to 1 after 35 percent of the beat
            // and shrinks slowly to 0.9. For the first word the keys fall at 0, 0.1925 and 0.54.
            keys.Add(new Keyframe(i * beat, 1.5f, Ease.OutCubic));
            keys.Add(new Keyframe((i * beat) + (beat * 0.35f), 1f));
            // Ends 0.01 seconds before the next word's first key, so the keys keep rising in time
            // and the jump back to 1.5 is too short to be seen.
            keys.Add(new Keyframe(((i + 1) * beat) - 0.01f, 0.9f));
        }

        clip.Track(scale => textObject.Layout.Scale = new Vector2(scale), [.. keys]);
        // The alpha is worked out from the constant 90 and not from the current colour, so it
        // doesn't compound from frame to frame. It falls from 90 to 27 over the count.
        clip.Track(alpha => scrim.Color = scrim.Color.WithAlpha((byte)(90 * alpha)), new Keyframe(0, 1), new Keyframe(words.Length * beat, 0.3f));
        clip.SetLength(words.Length * beat);
        var animator = overlay.AddComponent(new Animator());
        animator.AddState(new AnimationClip(GameSceneManager.CountInIdleState, loop: true).SetLength(1));
        // When the count ends the animator returns to the idle state, which is what tells the
        // waiting code to go on. Removing this link would leave that code waiting.
        animator.AddState(clip, next: GameSceneManager.CountInIdleState);
        // The same constant names both the count-in state and the trigger that starts it, so
        // changing it changes both together.
        animator.AddTransition(GameSceneManager.CountInIdleState, GameSceneManager.CountInTrigger, GameSceneManager.CountInTrigger);
        // Hidden until needed: whoever fires the trigger must activate the overlay too.
        overlay.SetActive(false);
        return animator;
    }

    /// <summary>
    /// Shows the combo in two places: large banners, one per tier, and a small multiplier readout
    /// beside the score. Both are fed by the score manager but have separate components,
    /// ComboDisplayer and ComboLabelDisplayer.
    /// </summary>
    private static void BuildCombos(SceneObject canvas, GameSceneServices services, GameProgression clock, SceneObject scorePlate)
    {
        var holder = new SceneObject("Combos", canvas);
        holder.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(520, 200), new Vector2(0, -300));
        var banners = new ComboUI[Palette.ComboTiers.Count];
        for (var i = 0; i < banners.Length; i++)
        {
            var banner = new SceneObject($"Combo x{i + 2}", holder);
            banner.Layout.Stretch();
            var glow = new SceneObject("Glow", banner);
            glow.Layout.Stretch(-60, -40, -60, -40);
            var image = glow.AddComponent(new Image { Sprite = InGameArt.GlowDot(), Color = Palette.ComboTiers[i], RaycastTarget = false });
            var text = new SceneObject("Text", banner);
            text.Layout.Stretch();
            // The translated text is a format string whose {0} receives the multiplier, 2 for the
            // first banner. A translation with a stray brace or a higher placeholder such as {1}
            // would throw here, while the screen is being built. Long texts shrink on one line,
            // down to the heading size.
            var words = text.AddComponent(new Label { Text = string.Format(CultureInfo.InvariantCulture, services.Texts("ingame_combo"), i + 2), FontSize = TypeScale.Display, Bold = true, Color = SKColors.White, OutlineColor = Palette.Night, OutlineWidth = 6, Wrap = false, AutoSize = true, MinFontSize = TypeScale.Heading });
            var sparks = new SceneObject("Sparks", banner);
            sparks.Layout.Stretch();
            var particles = sparks.AddComponent(new ParticleSystem
            {
                Sprite = InGameArt.Spark(),
                Color = Palette.ComboTiers[i],
                Speed = new Vector2(200, 600),
                Lifetime = new Vector2(0.4f, 0.8f),
                EmitAcrossWidth = true,
                Gravity = 500,
                Additive = true,
                Capacity = 60,
            });
            banners[i] = banner.AddComponent(new ComboUI { particles = particles, banner = image, text = words });
            banner.SetActive(false);
        }

        // The multiplier reads beside the score it multiplies, above the strings, where it never covers an action or
        // the tutorial's hand as it did under the banners, which flash over the lanes by the perfect line.
        var readout = new SceneObject("Multiplier", scorePlate);
        // Hangs from the plate's right edge with a gap of 12, so on the canvas it runs from 24 +
        // 300 + 12 = 336 to 486. A chord bar starting further left would meet it.
        readout.Layout.Place(new Vector2(1f, 0.5f), new Vector2(150, 60), new Vector2(12, 0), pivot: new Vector2(0f, 0.5f));
        readout.AddComponent(new Image { Color = Palette.Panel.WithAlpha(200), CornerRadius = 30, OutlineColor = Palette.Cream.WithAlpha(90), RaycastTarget = false });
        var sign = new SceneObject("Sign", readout);
        // The sign and the number split the 150 units at 42 percent, which is 63. The sign is
        // aligned right and the number left, so they stay together however many digits there are.
        sign.Layout.Span(Vector2.Zero, new Vector2(0.42f, 1), new Vector2(10, 0), Vector2.Zero);
        sign.AddComponent(new Label { Text = "×", FontSize = 40, Bold = true, Color = Palette.Amber, Alignment = TextAlignment.Right, RaycastTarget = false });
        var number = new SceneObject("Number", readout);
        number.Layout.Span(new Vector2(0.42f, 0), Vector2.One, new Vector2(4, 0), new Vector2(-10, 0));
        var multiplier = number.AddComponent(new Label { FontSize = 40, Bold = true, Color = Palette.Cream, Alignment = TextAlignment.Left, RaycastTarget = false });
        readout.AddComponent(new ComboLabelDisplayer { test = multiplier, scoreManager = services.ScoreManager });

        // Added once the banners array is filled. The holder starts centred horizontally, and
        // leftHandedXPosition gives the displayer another x for left-handed players.
        holder.AddComponent(new ComboDisplayer
        {
            comboUIs = banners,
            userSettings = services.UserSettings,
            leftHandedXPosition = 520,
            scoreManager = services.ScoreManager,
            gameProgression = clock,
        });
    }
}
