using Corvane.Engine.Core;
using Corvane.Engine.Ui;
using SkiaSharp;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// A button with an action: go on, close, leave the flow, ask the app, open a screen or a link, or start an
/// account action. Every press is reported as "button_pressed".
/// </summary>
public sealed partial class ButtonView : View
{
    private static readonly Dictionary<string, ActionType> Words = new(StringComparer.Ordinal)
    {
        ["continue"] = ActionType.next,
        ["leave"] = ActionType.close,
        ["return_app"] = ActionType.return_app,
        ["app_action"] = ActionType.appAction,
        ["open_view"] = ActionType.open_view,
        ["open_url"] = ActionType.open_url,
        ["login"] = ActionType.login,
        ["register"] = ActionType.register,
        ["apple_sign_in"] = ActionType.appleSignIn,
        ["facebook_sign_in"] = ActionType.fbSignIn,
    };

    public ActionsManager? actionsManager { get; set; }

    public ActionType action { get; private set; }

    public string? actionParameter { get; private set; }

    public string? customViewName { get; private set; }

    public string? customViewNameRegistered { get; private set; }

    public string? customViewNameRegisteredUnvalidated { get; private set; }

    public bool insert_tracking { get; private set; }

    public DynamicViewType viewToOpen { get; private set; }

    public DynamicViewType nextAction { get; private set; }

    public DynamicViewType viewToOpenRegistered { get; private set; }

    public DynamicViewType nextActionRegistered { get; private set; }

    public DynamicViewType viewToOpenRegisteredUnvalidated { get; private set; }

    public DynamicViewType nextActionRegisteredUnvalidated { get; private set; }

    /// <summary>The screen type a target text names; any other text is a custom screen's name.</summary>
    public static DynamicViewType TargetOf(string? text) => text switch
    {
        null or "" => DynamicViewType.None,
        "onboarding" => DynamicViewType.Onboarding,
        "appGallery" => DynamicViewType.AppGallery,
        "subscriptionOnboarding" => DynamicViewType.SubscriptionOnboarding,
        _ => DynamicViewType.Custom,
    };

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        action = description.Text("action") is { } word && Words.TryGetValue(word, out var type) ? type : ActionType.next;
        if (action == ActionType.appleSignIn && description.Has("actionParameter"))
        {
            StyleApple(elements, description.Text("actionParameter"));
        }
        else if (action == ActionType.fbSignIn && description.Text("actionParameter") != "custom")
        {
            StyleSocial(elements);
        }

        if (description.Has("actionParameter"))
        {
            actionParameter = description.Text("actionParameter");
        }

        if (description.Has("insert_tracking"))
        {
            insert_tracking = description.Flag("insert_tracking") ?? false;
        }

        if (description.Has("next_action"))
        {
            (nextAction, customViewName) = Target(description.Text("next_action"), customViewName);
        }

        (nextActionRegistered, customViewNameRegistered) = Variant(description, "next_action_registered", nextAction);
        (nextActionRegisteredUnvalidated, customViewNameRegisteredUnvalidated) = Variant(description, "next_action_registered_unvalidated", nextAction);
        if (action == ActionType.open_view)
        {
            if (description.Has("view_to_open"))
            {
                (viewToOpen, customViewName) = Target(description.Text("view_to_open"), customViewName);
            }

            (viewToOpenRegistered, customViewNameRegistered) = Variant(description, "view_registered_to_open", viewToOpen);
            (viewToOpenRegisteredUnvalidated, customViewNameRegisteredUnvalidated) = Variant(description, "view_registered_unvalidated_to_open", viewToOpen);
        }

        return true;
    }

    /// <summary>The next-view provider handed to the account actions.</summary>
    public void GoToNextView(Action<DynamicViewType, string?> completion) => GetNextView(completion);

    /// <summary>The screen's name: its custom name, or its type's member name.</summary>
    public string GetCurrentViewName() => manager is null ? string.Empty : NameOf(manager.type, manager.customViewName);

    public void OnButtonClick()
    {
        if (manager?.scrollView is { } pager && pager.ButtonsDisabled())
        {
            return;
        }

        var hub = actionsManager;
        switch (action)
        {
            case ActionType.next:
                SendButtonEvent();
                hub?.onNext();
                break;
            case ActionType.close:
                SendButtonEvent();
                hub?.onExit(true);
                break;
            case ActionType.return_app:
                SendButtonEvent();
                hub?.onReturnToApp(true);
                break;
            case ActionType.appAction:
                SendButtonEvent();
                hub?.onAppAction((success, message) =>
                {
                    if (success)
                    {
                        hub.onExit(false);
                    }
                    else
                    {
                        World.Alerts.Show("Error", message, new AlertButton("Ok", null));
                    }
                });
                break;
            case ActionType.open_view:
                OpenView();
                break;
            case ActionType.open_url:
                var url = TrackedUrl();
                DynamicViewSceneManager.Instance?.SendEvent(DynamicViewConstants.OpenUrlButtonClicked, [("url", url)]);
                SendButtonEvent(url);
                WebLink.Open(url);
                break;
            case ActionType.login:
                hub?.onLogin(GoToNextView);
                break;
            case ActionType.register:
                hub?.onRegister(GoToNextView);
                break;
            case ActionType.appleSignIn:
                hub?.onAppleLogin(GoToNextView);
                break;
            default:
                hub?.onFBLogin(GoToNextView);
                break;
        }
    }

    /// <summary>The link with the attribution query joined on, with "&amp;" when the link already has a query.</summary>
    public string TrackedUrl()
    {
        var url = actionParameter ?? string.Empty;
        if (!insert_tracking || DynamicViewSceneManager.Instance?.installationID is not { } installation)
        {
            return url;
        }

        var identifier = EngineApp.Current.Identifier;
        var query = "pid=cross_promo&af_adset=dynamic_view&af_adset_id=dynamic_view&af_c_id=" + identifier + "&c=" + identifier
            + "&af_sub1=" + installation + "&af_ad=" + ScreenWord();
        return url + (url.Contains('?', StringComparison.Ordinal) ? "&" : "?") + query;
    }

    protected override void OnBegin()
    {
        var button = GetComponent<Button>();
        if (button is not null)
        {
            button.Clicked -= OnButtonClick;
            button.Clicked += OnButtonClick;
        }
    }

    private static (DynamicViewType Type, string? Name) Target(string? text, string? keptName)
    {
        var type = TargetOf(text);
        return (type, type == DynamicViewType.Custom ? text : keptName);
    }

    private (DynamicViewType Type, string? Name) Variant(ViewDescription description, string key, DynamicViewType fallback)
    {
        if (description.Text(key) is { Length: > 0 } text)
        {
            var type = TargetOf(text);
            return (type, type == DynamicViewType.Custom ? text : null);
        }

        return (fallback, customViewName);
    }

    private void OpenView()
    {
        if (viewToOpen == viewToOpenRegistered && viewToOpen == viewToOpenRegisteredUnvalidated
            && customViewName == customViewNameRegistered && customViewName == customViewNameRegisteredUnvalidated)
        {
            Open(viewToOpen, customViewName);
            return;
        }

        actionsManager?.onMailStatus((registered, validated) =>
        {
            if (registered && validated)
            {
                Open(viewToOpenRegistered, customViewNameRegistered);
            }
            else if (registered)
            {
                Open(viewToOpenRegisteredUnvalidated, customViewNameRegisteredUnvalidated);
            }
            else
            {
                Open(viewToOpen, customViewName);
            }
        });
    }

    private void Open(DynamicViewType type, string? name)
    {
        if (manager?.type is DynamicViewType.Onboarding or DynamicViewType.SubscriptionOnboarding)
        {
            actionsManager?.onOnboardingSkipped();
        }

        SendButtonEvent();
        DynamicViewSceneManager.Instance?.DisplayView(type, "DYNAMIC_VIEW", name);
    }

    private void GetNextView(Action<DynamicViewType, string?> completion)
    {
        if (nextAction == nextActionRegistered && nextAction == nextActionRegisteredUnvalidated
            && customViewName == customViewNameRegistered && customViewName == customViewNameRegisteredUnvalidated)
        {
            SendButtonEvent();
            completion(nextAction, customViewName);
            return;
        }

        actionsManager?.onMailStatus((registered, validated) =>
        {
            SendButtonEvent();
            if (registered && validated)
            {
                completion(nextActionRegistered, customViewNameRegistered);
            }
            else if (registered)
            {
                completion(nextActionRegisteredUnvalidated, customViewNameRegisteredUnvalidated);
            }
            else
            {
                completion(nextAction, customViewName);
            }
        });
    }

    private void SendButtonEvent(string? url = null)
    {
        var content = action switch
        {
            ActionType.next => NextContent(),
            ActionType.open_view => EventBody.Json([("next", string.Empty)]),
            ActionType.open_url => EventBody.Json([("url", url ?? TrackedUrl())]),
            _ => string.Empty,
        };
        var pressed = new ButtonPressedEvent(manager?.source, GetCurrentViewName(), action.ToString(), content);
        DynamicViewSceneManager.Instance?.SendFormattedEvent(DynamicViewConstants.ButtonPressed, pressed.ToJson());
    }

    private string NextContent()
    {
        var current = manager?.scrollView?.CurrentSlideIdx ?? 0;
        var last = (manager?.scrollView?.SlideCount ?? 1) - 1;
        var next = current >= last ? "-1" : (current + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return EventBody.Json([("step_position", current.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("next_position", next)]);
    }

    private string ScreenWord() => manager?.type switch
    {
        DynamicViewType.Onboarding => "onboarding",
        DynamicViewType.AppGallery => "appGallery",
        DynamicViewType.SubscriptionOnboarding => "subscription_onboarding",
        DynamicViewType.Custom => manager.customViewName ?? "unknown",
        _ => "unknown",
    };

    private void StyleSocial(ViewElements elements)
    {
        Image.Material = Iconic(elements);
        Material.MainTex = elements.FBSignInTexture;
    }

    private void StyleApple(ViewElements elements, string? style)
    {
        var material = Iconic(elements);
        Image.Material = material;
        switch (style)
        {
            case "black":
                Image.Color = SKColors.Black;
                material.MainTex = elements.appleSignInTexture;
                material.TintColor = SKColors.White;
                material.BorderWidth = 0;
                break;
            case "white" or "white_outline":
                Image.Color = SKColors.White;
                material.MainTex = elements.appleSignInTexture;
                material.TintColor = SKColors.Black;
                material.BorderWidth = style == "white" ? 0 : 1f / Math.Max(1, Math.Min(Object.Layout.Size.X, Object.Layout.Size.Y));
                material.BorderColor = style == "white" ? material.BorderColor : SKColors.Black;
                break;
        }
    }

    private ViewMaterial Iconic(ViewElements elements)
    {
        var radius = Material.CornerRadiusPercentage;
        return new ViewMaterial(radius > 0 ? elements.cornerRadiusAspectFitShader : elements.aspectFitShader)
        {
            CornerRadiusPercentage = radius,
            BorderColor = Material.BorderColor,
            BorderWidth = Material.BorderWidth,
        };
    }
}
