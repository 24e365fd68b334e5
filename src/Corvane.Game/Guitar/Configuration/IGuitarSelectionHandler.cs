namespace Brolt.Guitar.Configuration;

/// <summary>The guitar marked on the configuration screen, loaded and selected when the screen closes.</summary>
public interface IGuitarSelectionHandler
{
    /// <summary>Marks a guitar; false when it already was the marked one.</summary>
    bool HandleGuitarSelection(IGuitar selectedGuitar);

    void CloseAndLoadGuitarIfNeeded();

    IGuitar GetPreSelectedGuitar();
}
