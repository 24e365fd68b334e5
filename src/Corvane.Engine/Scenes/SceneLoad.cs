namespace Corvane.Engine.Scenes;

/// <summary>A scene load in progress; the new scene replaces the old one at the start of the next frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }
}
