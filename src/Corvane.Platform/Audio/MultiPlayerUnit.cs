using Corvane.Engine.Audio;
using Corvane.Engine.Audio.Decoding;
using Corvane.Engine.Core;

namespace Corvane.Platform.Audio;

/// <summary>
/// Players of long files by index. A load decodes on a worker thread and reports its start and end, or its
/// failure, to the listener from there; playing changes and file ends are reported from the mixer's event thread.
/// </summary>
public sealed class MultiPlayerUnit
{
    private readonly AudioContext _context;
    private readonly ClipPlayer[] _players;
    private readonly int[] _loads;

    // Per player: a load's number and its notices change together, so no notice of a superseded load gets out.
    private readonly Lock[] _loadGates;
    private volatile IListener? _listener;

    internal MultiPlayerUnit(AudioContext context, int numberPlayers)
    {
        _context = context;
        _players = new ClipPlayer[numberPlayers];
        _loads = new int[numberPlayers];
        _loadGates = new Lock[numberPlayers];
        for (var i = 0; i < numberPlayers; i++)
        {
            var index = i;
            var player = context.Mixer.CreatePlayer();
            player.PlayingChanged += (_, playing) => _listener?.OnPlayingStateChanged(index, playing);
            player.EndReached += (_, _) => _listener?.OnEndOfFileReached(index);
            _players[i] = player;
            _loadGates[i] = new Lock();
        }
    }

    /// <summary>What the app implements to hear from the players; called on the SDK's threads.</summary>
    public interface IListener
    {
        void OnLoadingStateChanged(int playerIndex, bool newIsLoadingState);

        void OnPlayingStateChanged(int playerIndex, bool newIsPlayingState);

        void OnEndOfFileReached(int playerIndex);

        /// <summary>The load could not complete; the end of loading is reported right after.</summary>
        void OnLoadingFailed(int playerIndex, MusicLoadFailure failure, string reason);
    }

    public void SetListener(IListener? listener) => _listener = listener;

    /// <summary>Loads "asset:///path" or "file:///path" into the player in the background; a newer load supersedes it.</summary>
    public void LoadMusic(int playerIndex, string uri)
    {
        var player = Player(playerIndex);
        var gate = _loadGates[playerIndex];

        // The player is stopped for a load, and the old sound freed once its fade-out is over, so that two songs
        // are never held at once.
        var load = Empty(playerIndex);
        Task.Run(() =>
        {
            _listener?.OnLoadingStateChanged(playerIndex, true);
            AudioClip? clip = null;
            (MusicLoadFailure Kind, string Reason)? failure = null;
            try
            {
                // A song is held in 16 bits, half the memory, below what its compression already changed.
                clip = AudioDecoder.Decode(Path.GetFileNameWithoutExtension(uri), File.ReadAllBytes(_context.Resolve(uri)), packed: true);
            }
            catch (NotSupportedException exception)
            {
                failure = (MusicLoadFailure.FormatNotSupported, exception.Message);
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                failure = (MusicLoadFailure.Failed, exception.Message);
            }

            // A superseded load says nothing: a newer one was asked for meanwhile, and its end is the one awaited.
            lock (gate)
            {
                if (_loads[playerIndex] != load)
                {
                    if (clip is not null)
                    {
                        _context.Mixer.Release(clip);
                    }

                    return;
                }

                if (failure is { } failed)
                {
                    _listener?.OnLoadingFailed(playerIndex, failed.Kind, failed.Reason);
                }
                else
                {
                    player.Load(clip);
                }

                _listener?.OnLoadingStateChanged(playerIndex, false);
            }

            NativeHeap.Trim();
        });
    }

    /// <summary>
    /// Stops the player and frees its sound once its fade-out is over; a load still decoding is dropped and says
    /// nothing more. The player holds nothing until the next load.
    /// </summary>
    public void UnloadMusic(int playerIndex) => Empty(playerIndex);

    public void PlayMusic(int playerIndex) => Player(playerIndex).Play();

    public void PauseMusic(int playerIndex) => Player(playerIndex).Pause();

    public void Seek(int playerIndex, float position) => Player(playerIndex).Seek(position);

    public void SetVolume(int playerIndex, float volume) => Player(playerIndex).Volume = volume;

    public float GetVolume(int playerIndex) => Player(playerIndex).Volume;

    public void SetSpeed(int playerIndex, float speed) => Player(playerIndex).Speed = speed;

    public float GetSpeed(int playerIndex) => (float)Player(playerIndex).Speed;

    public double GetDuration(int playerIndex) => Player(playerIndex).Duration;

    public double GetPosition(int playerIndex) => Player(playerIndex).Position;

    public bool IsPlaying(int playerIndex) => Player(playerIndex).IsPlaying;

    public void SetRepeat(int playerIndex, bool enable) => Player(playerIndex).Repeat = enable;

    public bool IsRepeat(int playerIndex) => Player(playerIndex).Repeat;

    internal void Destroy()
    {
        for (var i = 0; i < _players.Length; i++)
        {
            lock (_loadGates[i])
            {
                _loads[i]++;
            }

            _context.Mixer.Remove(_players[i]);
        }

        _listener = null;
    }

    // Supersedes any load under way and takes the sound out of the player; returns the new load number.
    private int Empty(int playerIndex)
    {
        var player = Player(playerIndex);
        int load;
        AudioClip? old;
        lock (_loadGates[playerIndex])
        {
            load = ++_loads[playerIndex];
            old = player.Clip;
            player.Load(null);
        }

        if (old is not null)
        {
            _context.Mixer.Release(old);
        }

        return load;
    }

    private ClipPlayer Player(int index) =>
        index >= 0 && index < _players.Length
            ? _players[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, "No player " + index + ".");
}
