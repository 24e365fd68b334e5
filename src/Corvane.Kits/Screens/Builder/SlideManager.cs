using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>Builds one slide, or one of the two fixed layers, and passes the slide's show and hide to its views.</summary>
public sealed class SlideManager : SceneComponent
{
    private readonly List<View> _views = [];

    public ViewElements? viewElements { get; set; }

    public DynamicViewManager? manager { get; set; }

    public IReadOnlyList<View> views => _views;

    /// <summary>Whether the pager slides to the next slide (true) or cross-fades to it.</summary>
    public bool isSlidingAnimation { get; private set; } = true;

    public bool isScrolling { get; private set; }

    /// <summary>The slide's height in screen heights.</summary>
    public float maxYPos { get; private set; } = 1;

    public ViewImage Image => GetComponent<ViewImage>()!;

    /// <summary>Whether the user's statuses, as the scene manager knows them, let a view be built.</summary>
    public static bool ShouldDisplayView(ViewParameters parameters)
    {
        if (parameters.ConditionalParameters is null)
        {
            return true;
        }

        var manager = DynamicViewSceneManager.Instance;
        var registered = manager?.currentlyRegistered == true ? 1 : 2;
        var validated = manager?.currentlyValidated == true ? 1 : 2;
        const int subscribed = 2;
        var chosen = parameters.ConditionalParameters
            .OfType<ConditionalParameters>()
            .Where(c => c.Matches(registered, validated, subscribed))
            .OrderBy(c => c.OpenCount)
            .FirstOrDefault();
        return chosen?.Displayed ?? true;
    }

    public void Setup(SlideDescription slide, AssetsHelper assets, ActionsManager hub, int slideID, bool masking)
    {
        var elements = viewElements ?? throw new InvalidOperationException("A slide needs the templates asset before its set-up.");
        if (masking && GetComponent<RectMask>() is null)
        {
            Object.AddComponent<RectMask>();
        }

        Image.Material = ViewMaterial.Backdrop(elements, assets, slide.BackgroundImage);
        Image.Color = HtmlColor.BackgroundOrBlack(slide.BackgroundColor);
        Image.RaycastTarget = false;
        isScrolling = slide.Scrollable;

        var kept = slide.Views!.OfType<ViewDescription>()
            .Where(v => !v.ViewParameters!.Hidden && ShouldDisplayView(v.ViewParameters))
            .ToList();
        maxYPos = 1;
        foreach (var view in kept)
        {
            var p = view.ViewParameters!;
            maxYPos = Math.Max(maxYPos, p.Position![1] + p.Size![1]);
        }

        foreach (var view in kept)
        {
            Build(view, elements, assets, hub, slideID);
        }

        isSlidingAnimation = slide.Transition is null or "slide";
    }

    public void onSlideWillShow()
    {
        foreach (var view in _views)
        {
            view.OnViewWillShow();
        }
    }

    public void onSlideDidShow()
    {
        foreach (var view in _views)
        {
            view.OnViewDidShow();
        }
    }

    public void onSlideDidHide()
    {
        foreach (var view in _views)
        {
            view.OnViewDidHide();
        }
    }

    private static Func<SceneObject>? TemplateOf(ViewElements elements, string? type) => type switch
    {
        ViewKinds.View => elements.viewElement,
        ViewKinds.Label or ViewKinds.Tos => elements.textElement,
        ViewKinds.TextField => elements.textFieldElement,
        ViewKinds.Checkbox => elements.checkboxElement,
        ViewKinds.Button => elements.buttonElement,
        ViewKinds.Image => elements.imageElement,
        ViewKinds.Video => elements.videoElement,
        ViewKinds.CustomView => elements.customElement,
        ViewKinds.SlideIndicator => elements.slideIndicatorElement,
        _ => null,
    };

    private void Build(ViewDescription description, ViewElements elements, AssetsHelper assets, ActionsManager hub, int slideID)
    {
        if (TemplateOf(elements, description.Type) is not { } template)
        {
            return;
        }

        var item = template();
        var view = item.GetComponent<View>();
        if (view is null)
        {
            Log.Error($"The template of '{description.Type}' views has no view component.");
            item.Destroy();
            return;
        }

        switch (view)
        {
            case TextView text:
                text.actionsManager = hub;
                break;
            case TextFieldView field:
                field.actionsManager = hub;
                break;
            case ButtonView button:
                button.actionsManager = hub;
                break;
        }

        var p = description.ViewParameters!;
        var (x, y, w, h) = (p.Position![0], p.Position[1], p.Size![0], p.Size[1]);
        Anchors.Set(item.Layout, new Vector2(x, 1 - ((y + h) / maxYPos)), new Vector2(x + w, 1 - (y / maxYPos)));
        item.SetParent(Object);
        view.manager = manager;
        if (view.Setup(description, elements, assets, slideID))
        {
            _views.Add(view);
        }
        else
        {
            item.Destroy();
        }
    }
}
