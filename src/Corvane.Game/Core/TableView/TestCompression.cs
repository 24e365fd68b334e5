using Corvane.Engine.Scenes;

/// <summary>A sample component that a table view's scene may carry; it does nothing on its first frame or after.</summary>
public sealed class TestCompression : SceneComponent;
