/*
 * Holds the object tree of a scene and turns changes to it into component hook calls. An object is
 * active only if its own switch and those of its ancestors are on, none is destroyed, and the
 * root's scene is loaded. Scene loading, SetActive, SetParent and Destroy change that state, then
 * PropagateActivity walks down the tree and RefreshComponent brings each component into line with
 * it. Created, activated and destroyed flags on the component keep its hooks from repeating. Hooks
 * run synchronously inside these calls and may change the tree, so the walks use copies of the
 * lists.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Scenes;

/// <summary>A node of a scene: a name, a place in the hierarchy, a layout rectangle and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<SceneComponent> _components = [];
    private SceneObject? _parent;
    /// <summary>
    /// This object's own switch, kept even while an ancestor is inactive, so the object returns to
    /// its own setting when that ancestor does.
    /// </summary>
    private bool _activeSelf = true;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Layout = new RectLayout(this);
        if (parent is not null)
        {
            SetParent(parent);
        }
    }

    public string Name { get; set; }

    /// <summary>Free text for lookups by tag.</summary>
    public string Tag { get; set; } = string.Empty;

    public RectLayout Layout { get; }

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<SceneComponent> Components => _components;

    /// <summary>The scene a root object was added to; children answer their root's.</summary>
    public Scene? Scene => _parent is null ? RootScene : _parent.Scene;

    public World? World => Scene?.World;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Computed on each read by climbing to the root, whose answer is whether its scene is loaded.
    /// A detached object has no scene and is therefore inactive.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (_parent?.ActiveInHierarchy ?? RootScene?.IsLoaded == true);

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Set by Scene.Add and cleared by Scene.Remove; null on children and detached objects.
    /// </summary>
    internal Scene? RootScene { get; set; }

    public T AddComponent<T>()
        where T : SceneComponent, new() => AddComponent(new T());

    /// <summary>Adds a component made by the caller, for components whose constructor takes arguments.</summary>
    public T AddComponent<T>(T component)
        where T : SceneComponent
    {
        ArgumentNullException.ThrowIfNull(component);
        // Set before the refresh, because the hooks it runs reach the object through this
        // property.
        component.Object = this;
        _components.Add(component);
        // On an active object the creation and activation hooks run here, before the caller gets
        // the component back.
        RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // A detached top object can't be active in any scene, so its whole tree is searched,
        // switched-off parts included. The recursion passes the widened flag on.
        if (!includeInactive && !ActiveInHierarchy && RootScene is null && _parent is null)
        {
            includeInactive = true;
        }

        if (includeInactive || _activeSelf)
        {
            var own = GetComponent<T>();
            if (own is not null)
            {
                return own;
            }
        }

        foreach (var child in _children)
        {
            if (!includeInactive && !child._activeSelf)
            {
                continue;
            }

            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Appends matches to the caller's list without clearing it, parents before their children.
    /// Switched-off objects are included by default, unlike in GetComponentInChildren.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = true)
        where T : class
    {
        if (!includeInactive && !_activeSelf)
        {
            return;
        }

        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            // Each part is matched against direct children only, and the first of several equal
            // names wins: "A/B" looks for B under the first A, even if a later A has one.
            node = node._children.Find(c => c.Name == part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        // Under an inactive parent the switch is stored but nothing changes in effect, so no hooks
        // run.
        if (wasActive != ActiveInHierarchy)
        {
            PropagateActivity();
        }
    }

    public void SetParent(SceneObject? parent)
    {
        if (parent == _parent)
        {
            return;
        }

        // Climbs from the new parent before anything is changed, so a refused move leaves the tree
        // intact. A cycle would make the recursive walks endless.
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("An object cannot be its own ancestor.");
            }
        }

        var wasActive = ActiveInHierarchy;
        RootScene?.Remove(this);
        _parent?._children.Remove(this);
        _parent = parent;
        parent?._children.Add(this);
        if (wasActive != ActiveInHierarchy)
        {
            PropagateActivity();
        }
    }

    /// <summary>Moves this object among its siblings; drawn and hit in that order.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = _parent?._children ?? RootScene?.RootList;
        if (siblings is null)
        {
            return;
        }

        siblings.Remove(this);
        // The index counts positions after the object's own removal. With A, B, C, moving A to 1
        // gives B, A, C; int.MaxValue is clamped to 2, the end.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// A detached object has no sibling list and answers 0.
    /// </summary>
    public int SiblingIndex => (_parent?._children ?? RootScene?.RootList)?.IndexOf(this) ?? 0;

    /// <summary>Removes the object and its children for good: deactivates them, then tells every created component.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            // Switched off while still linked, so deactivation hooks can still reach the world and
            // parent.
            _activeSelf = false;
            PropagateActivity();
        }

        // Runs before unlinking, so destruction hooks still find their scene. It also makes the
        // object inactive, so Scene.Remove doesn't propagate a second time.
        MarkDestroyed();
        RootScene?.Remove(this);
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>Removes one component: deactivates it and tells it, if it was created.</summary>
    public void RemoveComponent(SceneComponent component)
    {
        if (!_components.Remove(component))
        {
            return;
        }

        Deactivate(component);
        if (component.IsCreated)
        {
            Invoke(component, static c => c.RunDestroyed());
        }

        component.IsDestroyed = true;
        Release(component);
    }

    internal void RefreshComponent(SceneComponent component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            if (!component.IsCreated)
            {
                // Set before the call, so a hook that throws or re-enters this method doesn't
                // cause a second creation.
                component.IsCreated = true;
                Invoke(component, static c => c.RunCreate());
            }

            // Checked afresh, since the creation hook may have disabled or removed the component,
            // or deactivated its object.
            if (component.Enabled && !component.IsActivated && !component.IsDestroyed && ActiveInHierarchy)
            {
                component.IsActivated = true;
                Invoke(component, static c => c.RunActivate());
            }
            else if (!component.Enabled)
            {
                Deactivate(component);
            }
        }
        else
        {
            Deactivate(component);
        }
    }

    internal void PropagateActivity()
    {
        // Iterate over copies, since hooks may add or remove components and children; rented, since pooled objects
        // are shown and hidden on the frames notes come and go.
        var components = Rent(_components, out var componentCount);
        try
        {
            for (var i = 0; i < componentCount; i++)
            {
                RefreshComponent(components[i]);
            }
        }
        finally
        {
            GiveBack(components, componentCount);
        }

        var children = Rent(_children, out var childCount);
        try
        {
            for (var i = 0; i < childCount; i++)
            {
                var child = children[i];
                // Skips children that hooks have moved away, and switched-off ones, whose subtree
                // was inactive before and stays so.
                if (child._parent == this && child._activeSelf)
                {
                    child.PropagateActivity();
                }
            }
        }
        finally
        {
            GiveBack(children, childCount);
        }
    }

    private static T[] Rent<T>(List<T> list, out int count)
    {
        count = list.Count;
        if (count == 0)
        {
            return [];
        }

        // The pooled array may be longer than asked for, so callers must loop to count, not to its
        // length.
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(copy);
        return copy;
    }

    private static void GiveBack<T>(T[] copy, int count)
    {
        if (count > 0)
        {
            // Cleared so the shared pool doesn't keep removed objects alive. An empty list rented
            // nothing and returns nothing.
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<T>.Shared.Return(copy);
        }
    }

    internal static void Invoke(SceneComponent component, Action<SceneComponent> hook)
    {
        try
        {
            hook(component);
        }
#pragma warning disable CA1031 // a failing component hook is logged and ends that call only
        catch (Exception e)
#pragma warning restore CA1031
        {
            Log.Error($"{component.GetType().Name} on '{component.Object.Name}': {e}");
        }
    }

    /// <summary>A component holding native objects (paints, fonts, shapes) lets them go once it is destroyed.</summary>
    private static void Release(SceneComponent component)
    {
        if (component is IDisposable disposable)
        {
            Invoke(component, _ => disposable.Dispose());
        }
    }

    private static void Deactivate(SceneComponent component)
    {
        if (!component.IsActivated)
        {
            return;
        }

        // Cleared first, so a nested call returns early; routines then end before the deactivation
        // hook runs.
        component.IsActivated = false;
        component.StopAllRoutines();
        Invoke(component, static c => c.RunDeactivate());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            if (component.IsCreated)
            {
                Invoke(component, static c => c.RunDestroyed());
            }

            // Components never created skip the destruction hook but are still marked and
            // disposed.
            component.IsDestroyed = true;
            Release(component);
        }

        foreach (var child in _children.ToArray())
        {
            child.MarkDestroyed();
        }
    }

    public override string ToString() => Name;
}
