using System.Collections;
using System.Numerics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>
/// Shows every action of the sheet, in sheet order, once its time comes within the horizon of the clock. The
/// objects come from two pools made when the screen is built, so nothing is made or destroyed during a song.
/// </summary>
public sealed class UserActionSpawner : SceneComponent
{
    public const int StrokCapacity = 30;
    public const int StrumCapacity = 20;

    private Routine? _spawningRoutine;
    private ISongStrings? _chordsStrings;

    public GameplayParameters gameplayParameters { get; set; } = new();

    /// <summary>Builds one pick object under the given parent.</summary>
    public Func<SceneObject, StrokSpawnObject> strokTemplate { get; set; } = null!;

    /// <summary>Builds one strum object under the given parent.</summary>
    public Func<SceneObject, StrumSpawnObject> strumTemplate { get; set; } = null!;

    public ScoreManager scoreManager { get; set; } = null!;

    public Pool<StrokSpawnObject> strokPool { get; private set; } = null!;

    public Pool<StrumSpawnObject> strumPool { get; private set; } = null!;

    public bool IsSpawning => _spawningRoutine is { IsDone: false };

    public void StartSpwaning(MusicSheetReader sheetReader, ISongStrings chordsStrings)
    {
        _chordsStrings = chordsStrings;
        BindAll(sheetReader.GameProgression);
        if (!IsSpawning)
        {
            _spawningRoutine = StartRoutine(SpawningRoutine(sheetReader));
        }
    }

    public void StopSpwaning()
    {
        StopRoutine(_spawningRoutine);
        _spawningRoutine = null;
    }

    /// <summary>Sends every object in use straight back to its pool, whatever it shows.</summary>
    public void PrepareForNewRun()
    {
        foreach (var strok in strokPool.InUse().ToArray())
        {
            strok.Reuse();
        }

        foreach (var strum in strumPool.InUse().ToArray())
        {
            strum.Reuse();
        }
    }

    protected override void OnCreate()
    {
        strokPool = new Pool<StrokSpawnObject>(StrokCapacity, () => strokTemplate(Object), enableAllReference: true);
        var strokReference = new WeakReference<Pool<StrokSpawnObject>>(strokPool);
        foreach (var strok in strokPool.All())
        {
            strok.Reuse();
            strok.pool = strokReference;
        }

        strumPool = new Pool<StrumSpawnObject>(StrumCapacity, () => strumTemplate(Object), enableAllReference: true);
        var strumReference = new WeakReference<Pool<StrumSpawnObject>>(strumPool);
        foreach (var strum in strumPool.All())
        {
            strum.Reuse();
            strum.pool = strumReference;
            strum.SetOrientation(StrumUserAction.Orientation.Down);
        }
    }

    // Every object follows the clock and the combo from before the song, so that spawning one subscribes nothing.
    private void BindAll(GameProgression clock)
    {
        foreach (var strok in strokPool.All())
        {
            strok.Bind(scoreManager);
            strok.mover.Bind(clock);
        }

        foreach (var strum in strumPool.All())
        {
            strum.Bind(scoreManager);
            strum.mover.Bind(clock);
        }
    }

    private IEnumerator SpawningRoutine(MusicSheetReader reader)
    {
        var actions = reader.MusicSheet!.UserActions;
        var clock = reader.GameProgression;
        var horizon = gameplayParameters.actionSpawningTimeHorizon;
        for (var i = 0; i < actions.Length; i++)
        {
            var action = actions[i];
            while (action.time >= clock.CurrentTime + horizon)
            {
                yield return null;
            }

            if (action.SpawningStringIndex() < 0)
            {
                // No string to travel along: nothing is drawn, and the catcher misses it in its window.
                continue;
            }

            // An empty pool only delays this action until an object comes back.
            while (!HasAvailableObject(action))
            {
                yield return null;
            }

            Spawn(action, clock, i);
        }

        _spawningRoutine = null;
    }

    private bool HasAvailableObject(IUserAction action) =>
        action is StrumUserAction ? strumPool.Available().Count > 0 : strokPool.Available().Count > 0;

    private void Spawn(IUserAction action, GameProgression clock, int index)
    {
        SpawnObject spawned;
        var y = _chordsStrings!.StringY(action.SpawningStringIndex());
        if (action is StrumUserAction strum)
        {
            var strumObject = strumPool.GetObject();
            strumObject.Object.SetActive(true);
            Place(strumObject, y);
            strumObject.SetNbStrings(strum.SoundingStringCount);
            strumObject.SetOrientation(strum.orientation);
            spawned = strumObject;
        }
        else
        {
            var strok = strokPool.GetObject();
            strok.Object.SetActive(true);
            Place(strok, y);
            spawned = strok;
        }

        spawned.OnSpawned(scoreManager);
        spawned.actionIndex = index;
        spawned.mover.Setup(action.time, clock);
        spawned.mover.StartMovement();
    }

    private static void Place(SpawnObject spawned, float y)
    {
        var layout = spawned.Object.Layout;
        layout.AnchoredPosition = new Vector2(layout.AnchoredPosition.X, y);
    }
}
