namespace QuitDialog;

/// <summary>The dialog that asks the player whether to leave the app.</summary>
public interface QuitDialogManager
{
    /// <summary>Stops listening to the back key.</summary>
    void Destroy();
}
