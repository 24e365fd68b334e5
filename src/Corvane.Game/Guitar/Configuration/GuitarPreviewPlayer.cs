using Brolt.Audio;
using Utils;

namespace Brolt.Guitar.Configuration;

/// <summary>Plays previews on one player of the audio engine; a failed load plays nothing and says nothing.</summary>
public sealed class GuitarPreviewPlayer : IGuitarPreviewPlayer
{
    public const string PreviewFolder = "AllMusic/";

    private readonly Player _player;
    private int _request;

    public GuitarPreviewPlayer(Player player)
    {
        Precondition.CheckNotNull(player);
        _player = player;
    }

    public void PlayPreviewForGuitar(IGuitar guitar)
    {
        // Only the latest tap plays: an earlier load that ends late is ignored.
        var request = ++_request;
        _player.LoadInternal(PreviewFolder + guitar.PreviewName, result =>
        {
            if (result.IsSuccess() && request == _request)
            {
                _player.Play();
            }
        });
    }

    // The screen is leaving: the preview's sound is let go too, as every preview loads its own anyway.
    public void StopPreview()
    {
        _request++;
        _player.Unload();
    }
}
