/*
 * Turns a screen's description text into live objects, then answers what its views ask for.
 * OnCreate takes the scene manager; OnBegin picks the text by type, parses and checks the layout
 * for the screen's orientation, and hands it to Build, which ends by subscribing the handlers in
 * Wire. The type, custom view name and view elements must therefore be set before OnBegin runs.
 * From then on views raise requests on the actions manager, and the handlers page the scroll view,
 * send close events or pass the request to the scene manager.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using SkiaSharp;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// One open screen: when it starts it reads its description and builds the background, the slides and the
/// two layers, starts the pager and answers its views' requests. A screen whose description is missing or
/// malformed is logged and closed at once, with the usual finished notice.
/// </summary>
public sealed partial class DynamicViewManager : SceneComponent
{
    /// <summary>
    /// Guards OnBegin: a second run would add the slides again and subscribe each handler twice. It
    /// is set before the description is read, so a broken screen is not closed twice either.
    /// </summary>
    private bool _built;

    public required SceneObject loader { get; init; }

    public required SceneObject backgroundElement { get; init; }

    public required AssetsHelper assetsHelper { get; init; }

    /// <summary>Makes one slide: an object with a slide manager, a slide image and a canvas group.</summary>
    public required Func<SceneObject> slideTemplate { get; init; }

    public required ScrollView scrollView { get; init; }

    public required ActionsManager actionsManager { get; init; }

    public required SlideManager backgroundElements { get; init; }

    public required SlideManager foregroundElements { get; init; }

    public ViewElements? viewElements { get; set; }

    public DynamicViewType type { get; set; }

    public string? customViewName { get; set; }

    public string? source { get; set; }

    /// <summary>
    /// Taken from the shared instance in OnCreate. While it is null no description is found, and
    /// calls made through it are skipped.
    /// </summary>
    public DynamicViewSceneManager? sceneManager { get; private set; }

    /// <summary>The screen's description text from the installed package; null when it has none.</summary>
    public string? GetViewConfig() => type switch
    {
        DynamicViewType.Onboarding => sceneManager?.OnboardingConfig,
        DynamicViewType.SubscriptionOnboarding => sceneManager?.SubscriptionOnboardingConfig,
        DynamicViewType.AppGallery => sceneManager?.AppGalleryConfig,
        DynamicViewType.Custom => sceneManager?.FindCustomConfig(customViewName),
        _ => null,
    };

    /// <summary>Another screen is about to cover this one.</summary>
    public void OnViewWillHide()
    {
        // ShowLoader writes the same flag, so the latest call of either decides whether paging is
        // held.
        scrollView.inhibitScroll = true;
        scrollView.OnViewDidHide();
    }

    /// <summary>The screen above was closed.</summary>
    public void OnViewWillShow()
    {
        scrollView.inhibitScroll = false;
        scrollView.OnViewDidAppear();
    }

    public void ForceNextSlideIfCustom(CustomView view)
    {
        // A custom view on a slide that is not displayed must not page the screen. Going through
        // onNext gives the same ending as a tap: on the last slide the screen closes.
        if (scrollView.IsCustomViewActuallyDisplayed(view))
        {
            actionsManager.onNext();
        }
    }

    /// <summary>Sends a close event: reason "CLOSE_BUTTON", the value, then the view name and source when given.</summary>
    public void SendButtonCloseEvent(string eventKey, string value, string? viewName, string? eventSource)
    {
        var body = new List<(string Key, string? Value)> { ("reason", "CLOSE_BUTTON"), ("value", value) };
        if (viewName is not null)
        {
            body.Add(("view_name", viewName));
        }

        if (eventSource is not null)
        {
            body.Add(("source", eventSource));
        }

        sceneManager?.SendEvent(eventKey, body);
    }

    protected override void OnCreate() => sceneManager = Instance;

    protected override void OnBegin()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        EngineApp.Current.TargetFrameRate = 60;
        var text = GetViewConfig();
        if (text is null)
        {
            Close($"The screen package has no description for the {NameOf(type, customViewName)} screen.");
            return;
        }

        var description = DescriptionReader.Parse(text, out var error);
        // Only a screen wider than it is high takes the landscape layout; a square one takes
        // portrait. After a failed parse the layout may be null.
        var layout = World.Screen.Width > World.Screen.Height ? description?.Landscape : description?.Portrait;
        // A parse error takes precedence over the check's finding. Build uses the layout, its
        // slides and both element lists without null checks, so it relies on Check to report any
        // that is missing.
        var problem = error ?? DescriptionReader.Check(layout);
        if (problem is not null)
        {
            Close($"The description of the {NameOf(type, customViewName)} screen is malformed: {problem}");
            return;
        }

        Build(layout!);
    }

    private void Close(string why)
    {
        Log.Error(why);
        // The scene manager closes a screen by its controller; with none on this object the error
        // is only logged.
        if (GetComponent<DynamicViewController>() is { } controller)
        {
            sceneManager?.CloseBrokenScreen(controller);
        }
    }

    private void Build(OrientationDescription layout)
    {
        var elements = viewElements!;
        var background = backgroundElement.GetComponent<ViewImage>()!;
        background.Material = ViewMaterial.Backdrop(elements, assetsHelper, layout.BackgroundImage);
        background.Color = HtmlColor.BackgroundOrBlack(layout.BackgroundColor);
        // Merged before any slide or layer is set up, so the texts are in place for lookups made
        // during Setup.
        LocalizationsManager.Merge(layout.Translations);

        // The length of the list as written, null entries included, whereas built counts only the
        // slides made.
        var described = layout.Slides!.Count;
        var built = 0;
        foreach (var slide in layout.Slides.OfType<SlideDescription>())
        {
            // A skipped slide does not raise built, so the indexes have no gap: when the first is
            // skipped, the second gets index 0 and starts active.
            if (slide.HideIfRegistered && sceneManager?.isSubscriptionOnboardingRegistered == true)
            {
                continue;
            }

            // Leaves out the last slide when the scene manager says so: with 4 described and none
            // skipped, the loop stops once 3 are built, as 4 == 3 + 1.
            if (type == DynamicViewType.Onboarding && sceneManager?.shouldDisplayLastSlide == false && described == built + 1)
            {
                break;
            }

            var item = slideTemplate();
            item.SetActive(built == 0);
            item.SetParent(scrollView.Object);
            var slideManager = item.GetComponent<SlideManager>()!;
            // Setup is not passed these two, so they are set before it is called; the layers below
            // follow the same order.
            slideManager.manager = this;
            slideManager.viewElements = elements;
            slideManager.Setup(slide, assetsHelper, actionsManager, built, masking: true);
            scrollView.slides.Add(item);
            built++;
        }

        foreach (var layer in new[] { backgroundElements, foregroundElements })
        {
            layer.manager = this;
            layer.viewElements = elements;
        }

        backgroundElements.Setup(layout.BackgroundElements!, assetsHelper, actionsManager, 0, masking: false);
        foregroundElements.Setup(layout.ForegroundElements!, assetsHelper, actionsManager, 0, masking: false);
        // Sibling order is stacking order: the foreground goes above the slides here, and the
        // loader is moved above the foreground afterwards. Swapped, the foreground would cover the
        // loader.
        foregroundElements.Object.SetAsLastSibling();
        scrollView.manager = this;
        scrollView.Setup();
        loader.SetAsLastSibling();
        if (layout.SlideShowHolder is { Active: true } show)
        {
            scrollView.SetUpSlideShow(show.Timing, show.Loop);
        }

        Wire();
    }

    /// <summary>
    /// Called at the end of Build; the hub drops a request without a listener, so one raised during
    /// building gets no answer from here.
    /// </summary>
    private void Wire()
    {
        var hub = actionsManager;
        hub.onNextPage += OnNextPage;
        hub.onOnboardingSkipRequested += OnOnboardingSkip;
        hub.onLoginRequested += OnLoginRequested;
        hub.onRegisterRequested += OnRegisterRequested;
        hub.onFBLoginRequested += OnSocialLoginRequested;
        hub.onAppleLoginRequested += OnWebLoginRequested;
        hub.onRequestEmailStatus += callback => sceneManager?.onRequestMailStatus(callback);
        // Leaves through onExitStack, while onExitDynamicView uses onExit. Both send the close
        // event first, as its name can depend on the current slide.
        hub.onReturnToAppEvent += sendEvent =>
        {
            if (sendEvent)
            {
                SendCloseEvent();
            }

            sceneManager?.onExitStack();
        };
        hub.onExitDynamicView += sendEvent =>
        {
            if (sendEvent)
            {
                SendCloseEvent();
            }

            sceneManager?.onExit();
        };
        // The loader goes before the caller's callback runs, so paging is free again by then.
        hub.onAppActionRequested += callback =>
        {
            ShowLoader(true);
            sceneManager?.OnAppAction((success, message) =>
            {
                ShowLoader(false);
                callback(success, message);
            });
        };
    }

    /// <summary>
    /// Counted from 1 for the event names: index 2 gives "3", and a key built as "0" + "3" +
    /// "1_..." starts with "031_".
    /// </summary>
    private string SlideNumber => (scrollView.CurrentSlideIdx + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void OnNextPage()
    {
        // False means the pager had no slide to move to, and the request then closes the screen.
        if (scrollView.ScrollToNextSlide())
        {
            return;
        }

        // Read before onExit, since leaving may change the index. onExit(true) first sends the
        // dismiss event, so an onboarding left from slide 3 sends "032_slide_app_launch_dismiss"
        // and then "031_last_carousel_slide_close_to_main_interface"; gallery and custom screens
        // send only their dismiss event.
        var n = SlideNumber;
        actionsManager.onExit(true);
        switch (type)
        {
            case DynamicViewType.SubscriptionOnboarding:
                SendButtonCloseEvent("0" + n + "1_last_carousel_slide_subscribed_onboarding_close_to_main_interface", string.Empty, null, null);
                break;
            case DynamicViewType.Onboarding:
                sceneManager?.SendEvent("0" + n + "1_last_carousel_slide_close_to_main_interface", null);
                break;
        }
    }

    /// <summary>
    /// Sends an event and nothing more; the screen is not closed here.
    /// </summary>
    private void OnOnboardingSkip()
    {
        Log.Debug("Sending 'replacement' BUTTON_CLOSE event");
        SendButtonCloseEvent("0" + SlideNumber + "2_subscription_slide_app_launch_dismiss", string.Empty, null, null);
    }

    /// <summary>
    /// The two onboardings put the slide number in the key, while gallery and custom screens use a
    /// fixed one. Only a custom screen adds its view name, and any other type sends nothing.
    /// </summary>
    private void SendCloseEvent()
    {
        var n = SlideNumber;
        switch (type)
        {
            case DynamicViewType.AppGallery:
                SendButtonCloseEvent(DynamicViewConstants.AppGalleryDismiss, string.Empty, null, null);
                break;
            case DynamicViewType.Custom:
                SendButtonCloseEvent(DynamicViewConstants.CustomViewDismiss, string.Empty, customViewName, null);
                break;
            case DynamicViewType.Onboarding:
                SendButtonCloseEvent("0" + n + "2_slide_app_launch_dismiss", string.Empty, null, null);
                break;
            case DynamicViewType.SubscriptionOnboarding:
                SendButtonCloseEvent("0" + n + "2_slide_subscribed_onboarding_app_launch_dismiss", string.Empty, null, null);
                break;
        }
    }

    /// <summary>The screen's own loader over everything, with paging held while it shows.</summary>
    private void ShowLoader(bool visible)
    {
        loader.SetActive(visible);
        // Paging follows the loader both ways, so a path that shows it must also hide it, or the
        // slides stay held.
        scrollView.inhibitScroll = visible;
    }
}
