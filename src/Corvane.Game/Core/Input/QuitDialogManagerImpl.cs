using Corvane.Engine.Core;
using Corvane.Engine.Ui;
using GlobalInput;

namespace QuitDialog;

/// <summary>
/// Takes every back press that nobody else took and asks whether to quit. A press while the
/// question is on screen closes it, as the back key closes any system dialog.
/// </summary>
public sealed class QuitDialogManagerImpl : QuitDialogManager, OnBackPressedListener
{
    public const string Message = "You are about to quit the game";
    public const string QuitButton = "Quit";
    public const string CancelButton = "Cancel";

    private readonly GlobalInputManager _globalInputManager;
    private readonly AlertLayer _alerts;
    private readonly string _title;
    private readonly AlertButton[] _buttons;
    private bool _isShown;

    /// <param name="globalInputManager">The dispatcher to listen to, at the lowest priority.</param>
    /// <param name="alerts">Where the question is shown.</param>
    public QuitDialogManagerImpl(GlobalInputManager globalInputManager, AlertLayer alerts)
    {
        _globalInputManager = globalInputManager;
        _alerts = alerts;
        _globalInputManager.AddOnBackPressedListeners(this, GlobalInputManagerImpl.Priority.Quit);
        _title = EngineApp.Current.ProductName;
        _buttons =
        [
            new AlertButton(QuitButton, () =>
            {
                _isShown = false;
                EngineApp.Current.Quit();
            }),
            new AlertButton(CancelButton, () => _isShown = false),
        ];
    }

    public bool OnBackPressed()
    {
        if (!_isShown)
        {
            _isShown = true;
            _alerts.Show(_title, Message, _buttons);
        }
        else if (_alerts.TopTitle == _title)
        {
            _alerts.Press(CancelButton);
        }

        return true;
    }

    public void Destroy() => _globalInputManager.RemoveOnBackPressedListeners(this);
}
