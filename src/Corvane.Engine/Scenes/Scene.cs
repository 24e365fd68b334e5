namespace Corvane.Engine.Scenes;

/// <summary>A named set of root objects, loaded into a world as a whole.</summary>
public sealed class Scene
{
    internal Scene(string name, World world)
    {
        Name = name;
        World = world;
    }

    public string Name { get; }

    public World World { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];

    /// <summary>Creates a root object in this scene; its components start as soon as the scene is loaded.</summary>
    public SceneObject CreateObject(string name)
    {
        var created = new SceneObject(name);
        Add(created);
        return created;
    }

    /// <summary>Adds a detached object, with its children, as a root of this scene.</summary>
    public void Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Parent is not null)
        {
            root.SetParent(null);
        }

        root.RootScene?.Remove(root);
        root.RootScene = this;
        RootList.Add(root);
        if (IsLoaded && root.ActiveSelf)
        {
            root.PropagateActivity();
        }
    }

    internal void Remove(SceneObject root)
    {
        if (root.RootScene != this)
        {
            return;
        }

        var wasActive = root.ActiveInHierarchy;
        RootList.Remove(root);
        root.RootScene = null;
        if (wasActive)
        {
            root.PropagateActivity();
        }
    }

    internal void Load()
    {
        IsLoaded = true;
        foreach (var root in RootList.ToArray())
        {
            if (root.ActiveSelf && root.RootScene == this)
            {
                root.PropagateActivity();
            }
        }
    }

    internal void Unload()
    {
        foreach (var root in RootList.ToArray())
        {
            root.Destroy();
        }

        IsLoaded = false;
    }

    public SceneObject? FindRoot(string name) => RootList.Find(r => r.Name == name);
}
