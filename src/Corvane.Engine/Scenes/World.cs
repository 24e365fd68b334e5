using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Scenes;

/// <summary>
/// The running game: the loaded scene and the objects kept across loads, the clock, input and routines.
/// A host calls <see cref="Step"/> once per frame and <see cref="Draw"/> to paint it.
/// </summary>
public sealed class World
{
    private readonly Dictionary<string, Action<Scene>> _sceneBuilders = [];
    private readonly List<SceneComponent> _frameComponents = [];
    private SceneLoad? _pendingLoad;

    public World(Screen screen)
    {
        Screen = screen;
        EngineApp.Current.Screen = screen;
        Persistent = new Scene("KeptAcrossLoads", this);
        Persistent.Load();
        ActiveScene = new Scene(string.Empty, this);
        Input = new InputState();
        Events = new PointerEventSystem(this);
        Renderer = new WorldRenderer(this);
    }

    public GameTime Time { get; } = new();

    public Screen Screen { get; }

    public InputState Input { get; }

    public PointerEventSystem Events { get; }

    public WorldRenderer Renderer { get; }

    public RoutineScheduler Routines { get; } = new();

    /// <summary>Modal alerts drawn above everything.</summary>
    public AlertLayer Alerts => _alerts ??= new AlertLayer(this);

    private AlertLayer? _alerts;

    public Scene ActiveScene { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a new scene has been built and loaded.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Makes a scene loadable by name; the builder fills the new scene with its objects.</summary>
    public void RegisterScene(string name, Action<Scene> builder) => _sceneBuilders[name] = builder;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!_sceneBuilders.ContainsKey(name))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        _pendingLoad = new SceneLoad(name);
        return _pendingLoad;
    }

    /// <summary>Builds and loads a scene at once; the host's first scene starts this way.</summary>
    public Scene LoadScene(string name)
    {
        if (!_sceneBuilders.TryGetValue(name, out var builder))
        {
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        }

        ActiveScene.Unload();
        var scene = new Scene(name, this);
        ActiveScene = scene;
        builder(scene);
        scene.Load();
        Log.Debug($"scene: {name}");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Moves a root object, with its children, out of the scene so that it survives loads.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        var top = root;
        while (top.Parent is not null)
        {
            top = top.Parent;
        }

        if (top.RootScene != Persistent)
        {
            top.RootScene?.RootList.Remove(top);
            top.RootScene = Persistent;
            Persistent.RootList.Add(top);
        }
    }

    /// <summary>Runs one frame of logic: queued work, input, updates, routines, late updates.</summary>
    public void Step(double realSeconds)
    {
        Time.Advance(realSeconds);
        EngineApp.Current.MainThread.Drain();
        if (_pendingLoad is { } load)
        {
            _pendingLoad = null;
            LoadScene(load.SceneName);
            load.IsDone = true;
        }

        Routines.BeginFrame();
        Events.Process(Input);
        CollectComponents();
        var delta = Time.DeltaTime;
        foreach (var component in _frameComponents)
        {
            if (!component.IsActivated)
            {
                continue;
            }

            if (!component.HasBegun)
            {
                component.HasBegun = true;
                SceneObject.Invoke(component, static c => c.RunBegin());
                if (!component.IsActivated)
                {
                    continue;
                }
            }

            try
            {
                component.RunUpdate(delta);
            }
#pragma warning disable CA1031 // a failing component or routine is logged and ends that call only; the frame loop goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Error($"{component.GetType().Name} on '{component.Object.Name}': {e}");
            }
        }

        Routines.Tick(Time);
        foreach (var component in _frameComponents)
        {
            if (!component.IsActivated)
            {
                continue;
            }

            try
            {
                component.RunLateUpdate(delta);
            }
#pragma warning disable CA1031 // a failing component or routine is logged and ends that call only; the frame loop goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                Log.Error($"{component.GetType().Name} on '{component.Object.Name}': {e}");
            }
        }

        Input.EndFrame();
    }

    /// <summary>
    /// Tells every active component that the app paused or resumed. A pause writes the preferences out,
    /// since a paused app may be ended without another word.
    /// </summary>
    public void SendApplicationPause(bool paused)
    {
        CollectComponents();
        foreach (var component in _frameComponents)
        {
            SceneObject.Invoke(component, c => c.RunApplicationPause(paused));
        }

        if (paused)
        {
            EngineApp.Current.Preferences.Save();
        }
    }

    public void SendApplicationFocus(bool focused)
    {
        CollectComponents();
        foreach (var component in _frameComponents)
        {
            SceneObject.Invoke(component, c => c.RunApplicationFocus(focused));
        }
    }

    /// <summary>Every active root, kept objects first.</summary>
    public IEnumerable<SceneObject> Roots => Persistent.Roots.Concat(ActiveScene.Roots);

    public SceneObject? FindObject(string name)
    {
        foreach (var root in Roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        return null;
    }

    private void CollectComponents()
    {
        _frameComponents.Clear();
        Collect(Persistent.RootList);
        Collect(ActiveScene.RootList);
    }

    private void Collect(List<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            CollectFrom(roots[i]);
        }
    }

    private void CollectFrom(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActivated)
            {
                _frameComponents.Add(components[i]);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectFrom(children[i]);
        }
    }

    public void Draw(SkiaSharp.SKSurface surface) => Renderer.Draw(surface);
}
