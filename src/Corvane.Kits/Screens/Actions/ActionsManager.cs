using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// One screen's hub between its views and its controller: views raise requests without knowing who answers.
/// A request without a listener does nothing, and a callback handed with it is never called.
/// </summary>
public sealed class ActionsManager : SceneComponent
{
    public event Action<NextViewProvider>? onRegisterRequested;

    public event Action<NextViewProvider>? onLoginRequested;

    public event Action<NextViewProvider>? onAppleLoginRequested;

    public event Action<NextViewProvider>? onFBLoginRequested;

    public event Action<Action<bool, bool>>? onRequestEmailStatus;

    public event Action? onOnboardingSkipRequested;

    public event Action? onNextPage;

    public event Action<bool>? onExitDynamicView;

    public event Action<bool>? onReturnToAppEvent;

    public event Action<Action<bool, string>>? onAppActionRequested;

    /// <summary>A custom view element of the screen, by its id, has shown.</summary>
    public event Action<string>? OnCustomViewShow;

    /// <summary>A custom view element, by its id, is about to show.</summary>
    public event Action<string>? OnCustomViewWillShow;

    /// <summary>A custom view element, by its id, has hidden.</summary>
    public event Action<string>? OnCustomViewHide;

    public void onRegister(NextViewProvider provider) => onRegisterRequested?.Invoke(provider);

    public void onLogin(NextViewProvider provider) => onLoginRequested?.Invoke(provider);

    public void onAppleLogin(NextViewProvider provider) => onAppleLoginRequested?.Invoke(provider);

    public void onFBLogin(NextViewProvider provider) => onFBLoginRequested?.Invoke(provider);

    public void onMailStatus(Action<bool, bool> callback) => onRequestEmailStatus?.Invoke(callback);

    public void onNext() => onNextPage?.Invoke();

    public void onOnboardingSkipped() => onOnboardingSkipRequested?.Invoke();

    public void onExit(bool sendEvent) => onExitDynamicView?.Invoke(sendEvent);

    public void onReturnToApp(bool sendEvent) => onReturnToAppEvent?.Invoke(sendEvent);

    public void onAppAction(Action<bool, string> callback) => onAppActionRequested?.Invoke(callback);

    public void onCustomViewShow(string id) => OnCustomViewShow?.Invoke(id);

    public void onCustomViewWillShow(string id) => OnCustomViewWillShow?.Invoke(id);

    public void onCustomViewHide(string id) => OnCustomViewHide?.Invoke(id);
}
