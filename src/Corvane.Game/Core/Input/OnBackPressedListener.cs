namespace GlobalInput;

/// <summary>Something that may take a press of the back key.</summary>
public interface OnBackPressedListener
{
    /// <summary>True when the press is handled and no other listener is to be asked.</summary>
    bool OnBackPressed();
}
