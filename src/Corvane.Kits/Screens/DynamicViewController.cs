using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Brolt.Kit.DynamicView;

/// <summary>The root of one open screen: its drawing layer, its type and its screen component.</summary>
public sealed class DynamicViewController : SceneComponent
{
    private DynamicViewType _viewType;

    public required Canvas _camera { get; init; }

    public required SlideManager _backgroundSlider { get; init; }

    public required SlideManager _foregroundSlider { get; init; }

    public required DynamicViewManager _viewManager { get; init; }

    public DynamicViewManager? ViewManager => _viewManager.IsDestroyed ? null : _viewManager;

    public DynamicViewType ViewType => _viewType;

    /// <summary>The screen's name in events: its custom name, or its type's member name.</summary>
    public string Name => NameOf(_viewType, _viewManager.customViewName);

    public void Setup(DynamicViewType type, int cameraDepth, ViewElements elements, string? customViewName, string? source)
    {
        _viewType = type;
        _camera.SortingOrder = cameraDepth;
        _backgroundSlider.viewElements = elements;
        _foregroundSlider.viewElements = elements;
        _viewManager.viewElements = elements;
        _viewManager.source = source;
        _viewManager.type = type;
        _viewManager.customViewName = customViewName;
    }
}
