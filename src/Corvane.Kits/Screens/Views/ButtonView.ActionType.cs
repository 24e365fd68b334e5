namespace Brolt.Kit.DynamicView;

public sealed partial class ButtonView
{
    /// <summary>What a button does; the member's name is the event's "button_kind".</summary>
    public enum ActionType
    {
        next,
        close,
        return_app,
        appAction,
        open_view,
        open_url,
        login,
        register,
        appleSignIn,
        fbSignIn,
    }
}
