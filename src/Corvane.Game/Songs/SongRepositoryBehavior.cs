using AdditionalContent;
using Corvane.Engine.Scenes;
using Song;

namespace SongRepository;

/// <summary>
/// The song catalogue: the built-in songs of the distribution, then the downloaded ones, in the content service's
/// song order when it sent one; a downloaded song never takes the place of a song with its id. Its first song is the tutorial song.
/// </summary>
public sealed class SongRepositoryBehavior : SceneComponent, SongRepository
{
    private List<ISong> _songs = [];
    private bool _wwConfig;
    private AdditionalContentProvider? _contentProvider;

    /// <summary>The built-in songs of the worldwide distribution, set with the scene.</summary>
    public PatchDataList _patchDataListWw { get; set; } = new();

    /// <summary>The built-in songs of the China distribution, set with the scene.</summary>
    public PatchDataList _patchDataListCn { get; set; } = new();

    /// <summary>Called once while the app starts, before activation; the provider must already exist.</summary>
    public void Init(bool wwConfig, AdditionalContentProvider contentProvider)
    {
        _wwConfig = wwConfig;
        _contentProvider = contentProvider;
        _songs = [];
        Refresh();
    }

    /// <summary>A copy of the catalogue: later refreshes leave it as it is.</summary>
    public List<ISong> GetSongs() => [.. _songs];

    public void Refresh()
    {
        var builtIn = (_wwConfig ? _patchDataListWw : _patchDataListCn).Songs;
        var songs = new List<ISong>(builtIn);
        var order = new List<string>();
        if (_contentProvider is not null)
        {
            // A download that takes a listed song's id would show it twice; the built-in song, or the first, stays.
            var ids = new HashSet<string>(songs.Select(s => s.GetId()), StringComparer.Ordinal);
            songs.AddRange(_contentProvider.GetAdditionalSongs().Where(s => ids.Add(s.GetId())));
            order = _contentProvider.GetSongsOrder();
        }

        if (order.Count > 0)
        {
            var positions = new Dictionary<string, int>(StringComparer.Ordinal);
            for (var i = 0; i < order.Count; i++)
            {
                positions.TryAdd(order[i], i);
            }

            songs = [.. songs.OrderBy(s => positions.TryGetValue(s.GetId(), out var position) ? position : int.MaxValue)];
        }

        _songs = songs;
    }

    public bool IsSongTutorial(ISong song) =>
        _songs.Count > 0 && _songs[0].GetId() is { } first && string.Equals(first, song.GetId(), StringComparison.Ordinal);
}
