using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;

namespace Corvane.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The world calls its hooks in this order:
/// <see cref="OnCreate"/> once, when its object is first active in a loaded scene;
/// <see cref="OnActivate"/> each time it becomes active and enabled; <see cref="OnBegin"/> once, before its first update;
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> every frame; <see cref="OnDeactivate"/>; <see cref="OnDestroyed"/>.
/// An exception in a hook is logged and ends that call only.
/// </summary>
public abstract class SceneComponent
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public World World => Object.World ?? throw new InvalidOperationException("The object is not in a loaded scene.");

    public GameTime Time => World.Time;

    internal bool IsCreated { get; set; }

    internal bool IsActivated { get; set; }

    internal bool HasBegun { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the component is enabled and its object active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && Object is { ActiveInHierarchy: true };

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;

            // Not yet on an object while a component is being initialised.
            Object?.RefreshComponent(this);
        }
    }

    public T? GetComponent<T>()
        where T : class => Object.GetComponent<T>();

    /// <summary>Runs <paramref name="routine"/> now up to its first wait, then once per frame while this component is active.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return StartRoutine(new Routine(this, routine));
    }

    /// <summary>
    /// Makes a routine without running it, for <see cref="StartRoutine(Routine)"/> later: work started on a busy
    /// frame, one per note, allocates nothing then if it was prepared beforehand.
    /// </summary>
    public Routine PrepareRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return new Routine(this, routine);
    }

    /// <summary>Starts a routine made by <see cref="PrepareRoutine"/>; one already started or ended is left as it is.</summary>
    public Routine StartRoutine(Routine handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (handle.Owner != this)
        {
            throw new ArgumentException("The routine was prepared by another component.", nameof(handle));
        }

        if (handle.IsStarted || handle.IsDone)
        {
            return handle;
        }

        handle.IsStarted = true;
        // A component may start routines from its creation hook, just before it counts as activated.
        if (!IsActivated && !(Enabled && !IsDestroyed && Object.ActiveInHierarchy))
        {
            Log.Warning($"Routine not started: {GetType().Name} on '{Object.Name}' is inactive.");
            handle.Finish();
            return handle;
        }

        (_routines ??= []).Add(handle);
        World.Routines.Add(handle);
        handle.Step();
        return handle;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this)
        {
            return;
        }

        routine.Finish();
        _routines?.Remove(routine);
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            _routines[i].Finish();
        }

        _routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => _routines?.Remove(routine);

    internal void RunCreate() => OnCreate();

    internal void RunActivate() => OnActivate();

    internal void RunBegin() => OnBegin();

    internal void RunUpdate(float deltaTime) => OnUpdate(deltaTime);

    internal void RunLateUpdate(float deltaTime) => OnLateUpdate(deltaTime);

    internal void RunDeactivate() => OnDeactivate();

    internal void RunDestroyed() => OnDestroyed();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunApplicationFocus(bool focused) => OnApplicationFocus(focused);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnActivate()
    {
    }

    protected virtual void OnBegin()
    {
    }

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnLateUpdate(float deltaTime)
    {
    }

    protected virtual void OnDeactivate()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>Sent when the app goes to the background or comes back.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>Sent when the app's window gains or loses focus.</summary>
    protected virtual void OnApplicationFocus(bool focused)
    {
    }
}
