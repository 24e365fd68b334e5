using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The kit's templates: a whole screen, one slide, and one object per view kind.</summary>
public static class ScreenTemplates
{
    /// <summary>Darkens the screen while its assets load under the spinner.</summary>
    private static readonly SKColor LoaderDim = new(0, 0, 0, 140);

    public static SceneObject Root()
    {
        var root = new SceneObject("Screen");
        var canvas = root.AddComponent(new Canvas());
        root.AddComponent(new CustomCanvasScaler());
        var hub = root.AddComponent(new ActionsManager());
        var assets = root.AddComponent(new AssetsHelper());

        var background = Stretched("Background", root);
        background.AddComponent(new ViewImage { Color = SKColors.Black });
        var backLayer = Layer("BackgroundLayer", root);
        var slides = Stretched("Slides", root);
        var pager = slides.AddComponent(new ScrollView());
        var frontLayer = Layer("ForegroundLayer", root);

        var loader = Stretched("Loader", root);
        loader.AddComponent(new Image { Color = LoaderDim });
        var spinner = new SceneObject("Spinner", loader);
        spinner.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(64, 64));
        spinner.AddComponent(new ScreenSpinner());
        loader.SetActive(false);

        var manager = root.AddComponent(new DynamicViewManager
        {
            loader = loader,
            backgroundElement = background,
            assetsHelper = assets,
            slideTemplate = Slide,
            scrollView = pager,
            actionsManager = hub,
            backgroundElements = backLayer.GetComponent<SlideManager>()!,
            foregroundElements = frontLayer.GetComponent<SlideManager>()!,
        });
        root.AddComponent(new DynamicViewController
        {
            _camera = canvas,
            _backgroundSlider = manager.backgroundElements,
            _foregroundSlider = manager.foregroundElements,
            _viewManager = manager,
        });
        return root;
    }

    public static SceneObject Slide()
    {
        var slide = new SceneObject("Slide");
        slide.AddComponent(new ViewImage { RaycastTarget = false });
        slide.AddComponent(new CanvasGroup());
        slide.AddComponent(new SlideManager());
        return slide;
    }

    public static SceneObject Plain<T>()
        where T : View, new()
    {
        var item = Base(typeof(T).Name);
        item.AddComponent(new T());
        return item;
    }

    /// <summary>An image view whose material follows the shape of its rectangle.</summary>
    public static SceneObject Image()
    {
        var item = Plain<ImageView>();
        item.AddComponent(new CornerRadiusMask());
        return item;
    }

    public static SceneObject Text()
    {
        var item = Base("Text");
        var view = item.AddComponent(new TextView());
        var text = Stretched("Text", item);
        view.textComponent = text.AddComponent(new DynamicText { Color = SKColors.Black });
        var underline = new SceneObject("Underline", item);
        underline.AddComponent(new Image { RaycastTarget = false });
        underline.SetActive(false);
        view.UnderlineObject = underline;
        return item;
    }

    public static SceneObject TextField()
    {
        var item = Base("TextField");
        item.AddComponent(new TextFieldView());
        item.AddComponent(new TextField());
        return item;
    }

    public static SceneObject Button()
    {
        var item = Base("Button");
        item.AddComponent(new ButtonView());
        item.AddComponent(new Button { PressedScale = 0.97f });
        return item;
    }

    public static SceneObject Checkbox()
    {
        var item = Base("Checkbox");
        item.AddComponent(new CheckboxView());
        var mark = new SceneObject("Checked", item);
        item.AddComponent(new Toggle { Checkmark = mark });
        return item;
    }

    public static SceneObject Video()
    {
        var item = Base("Video");
        item.AddComponent(new VideoView());
        item.AddComponent(new VideoPlayer());
        item.AddComponent(new CornerRadiusMask());
        return item;
    }

    private static SceneObject Base(string name)
    {
        var item = new SceneObject(name);
        item.AddComponent(new ViewImage { Color = SKColors.Transparent });
        item.AddComponent(new CanvasGroup());
        return item;
    }

    private static SceneObject Layer(string name, SceneObject parent)
    {
        var layer = Stretched(name, parent);
        layer.AddComponent(new ViewImage { RaycastTarget = false });
        layer.AddComponent(new CanvasGroup());
        layer.AddComponent(new SlideManager());
        return layer;
    }

    private static SceneObject Stretched(string name, SceneObject parent)
    {
        var item = new SceneObject(name, parent);
        item.Layout.Stretch();
        return item;
    }
}
