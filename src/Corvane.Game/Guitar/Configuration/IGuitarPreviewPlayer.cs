namespace Brolt.Guitar.Configuration;

/// <summary>Plays a guitar's preview piece.</summary>
public interface IGuitarPreviewPlayer
{
    void PlayPreviewForGuitar(IGuitar guitar);

    void StopPreview();
}
