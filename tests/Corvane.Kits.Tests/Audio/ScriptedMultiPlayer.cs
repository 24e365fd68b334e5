/*
 * Replaces real playback with a record and hand-raised events. Load and unload calls go into
 * Loads, the other commands do nothing, and the getters return constants. LoadEnded, LoadFailed
 * and Ended raise the events on the caller's thread, before they return.
 */
using Brolt.Audio.Internal.Android.Mgae;
using MusicLoadFailure = Corvane.Platform.Audio.MusicLoadFailure;

namespace Corvane.Kits.Tests.Audio;

/// <summary>The SDK's players as a test drives them: its notices are raised when the test says, as its threads would.</summary>
internal sealed class ScriptedMultiPlayer : MultiPlayerUnit
{
    public event Action<int, bool>? LoadingStateChanged;

    public event Action<int, bool>? PlayingStateChanged;

    public event Action<int>? EndOfFileReached;

    public event Action<int, MusicLoadFailure, string>? LoadingFailed;

    /// <summary>
    /// Entries are in call order and carry no player index, so calls for different players cannot
    /// be told apart here.
    /// </summary>
    public List<string> Loads { get; } = [];

    public void LoadEnded(int player) => LoadingStateChanged?.Invoke(player, false);

    /// <summary>
    /// The reason is raised before loading turns false, so a listener already knows of the failure
    /// when the load ends; LoadEnded raises the second event alone.
    /// </summary>
    public void LoadFailed(int player, string reason)
    {
        LoadingFailed?.Invoke(player, MusicLoadFailure.Failed, reason);
        LoadingStateChanged?.Invoke(player, false);
    }

    public void Ended(int player)
    {
        PlayingStateChanged?.Invoke(player, false);
        EndOfFileReached?.Invoke(player);
    }

    public void LoadInternalMusic(int playerIndex, string assetPath) => Loads.Add(assetPath);

    public void LoadExternalMusic(int playerIndex, string diskPath) => Loads.Add(diskPath);

    public void UnloadMusic(int playerIndex) => Loads.Add("unload");

    public void PlayMusic(int playerIndex)
    {
    }

    public void PauseMusic(int playerIndex)
    {
    }

    public void StopMusic(int playerIndex)
    {
    }

    public void Seek(int playerIndex, float position)
    {
    }

    public void SetVolume(int playerIndex, float volume)
    {
    }

    public float GetVolume(int playerIndex) => 1;

    public void SetSpeed(int playerIndex, float speed)
    {
    }

    public float GetSpeed(int playerIndex) => 1;

    public double GetDuration(int playerIndex) => 0;

    public double GetPosition(int playerIndex) => 0;

    /// <summary>
    /// Stays false even after PlayMusic, which also raises no event; Ended is the one source of
    /// PlayingStateChanged.
    /// </summary>
    public bool IsPlaying(int playerIndex) => false;

    public void SetRepeat(int playerIndex, bool enable)
    {
    }

    public bool IsRepeat(int playerIndex) => false;
}
