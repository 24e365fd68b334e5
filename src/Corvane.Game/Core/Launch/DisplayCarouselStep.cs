using GuitarApplication;
using Utils;

namespace LaunchFlow;

/// <summary>Shows the first-launch onboarding above the launch screen, or hides the launch screen when there is none.</summary>
public sealed class DisplayCarouselStep
{
    private readonly ApplicationRouter _router;
    private readonly DynamicScreenHelper _dynamicScreenHelper;
    private Action? _callback;

    public DisplayCarouselStep(ApplicationRouter router, DynamicScreenHelper dynamicScreenHelper)
    {
        Precondition.CheckNotNull(router);
        Precondition.CheckNotNull(dynamicScreenHelper);
        _router = router;
        _dynamicScreenHelper = dynamicScreenHelper;
    }

    /// <param name="callback">Runs once: when the onboarding is closed, or before this returns when there is none.</param>
    public void RunStep(Action? callback)
    {
        if (_dynamicScreenHelper.ShouldDisplayOnBoarding())
        {
            _callback = callback;
            _dynamicScreenHelper.DisplayOnBoarding(() => _callback?.Invoke());
            return;
        }

        _router.HideLaunchScreen();
        callback?.Invoke();
    }
}
