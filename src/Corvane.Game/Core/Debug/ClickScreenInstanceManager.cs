using Corvane.Engine.Scenes;
using Utils;

namespace ClickScreen;

/// <summary>Owns the touch display overlay, made once from its template and then only shown or hidden.</summary>
public sealed class ClickScreenInstanceManager
{
    private readonly SceneObject _clickScreenInstance;

    public ClickScreenInstanceManager(Func<SceneObject> template)
    {
        Precondition.CheckNotNull(template);
        _clickScreenInstance = template();
        _clickScreenInstance.SetActive(false);
    }

    public void SetScreenVisibility(bool visible) => _clickScreenInstance.SetActive(visible);
}
