namespace Brolt.Guitar;

/// <summary>Every guitar the player can choose, with the selected one.</summary>
public interface IGuitarHolder
{
    /// <summary>Raised after the selection changed and was saved.</summary>
    event Action<IGuitar>? OnSelectedGuitarChanged;

    IReadOnlyList<IGuitar> allGuitars { get; }

    IGuitar selectedGuitar { get; }

    void SetSelectedGuitar(IGuitar? guitar);
}
