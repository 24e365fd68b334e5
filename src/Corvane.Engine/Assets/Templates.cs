using Corvane.Engine.Scenes;

namespace Corvane.Engine.Assets;

/// <summary>
/// Screen and object templates by resource path ("Prefabs/Blur"): builders that make a fresh copy each time.
/// The game registers its own at start; a path nobody registered has no template.
/// </summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);

    public static Templates Current => Core.EngineApp.Current.Templates;

    public void Register(string path, Func<SceneObject> builder) => _builders[path] = builder;

    public bool Contains(string path) => _builders.ContainsKey(path);

    /// <summary>A new copy of the template, detached; null when no template has that path.</summary>
    public SceneObject? Create(string path) => _builders.TryGetValue(path, out var builder) ? builder() : null;

    /// <summary>A new copy added as a root of <paramref name="scene"/>, with its component of type <typeparamref name="T"/>.</summary>
    public T? Instantiate<T>(string path, Scene scene)
        where T : class
    {
        var copy = Create(path);
        if (copy is null)
        {
            Core.Log.Error($"No template at '{path}'.");
            return null;
        }

        scene.Add(copy);
        return copy.GetComponentInChildren<T>(includeInactive: true);
    }
}
