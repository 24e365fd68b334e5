/*
 * Passes calls by player index to one SDK unit and turns that unit's listener callbacks into C#
 * events. The constructor registers the private listener, which raises the events on this object.
 * Loads return nothing: their progress and failures come back through LoadingStateChanged and
 * LoadingFailed, so subscribe before loading. Player indexes go through unchecked, and the SDK
 * unit is the sole state kept here.
 */
using Corvane.Platform.Audio;
using Sdk = Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>The SDK's players; packaged music is addressed as "asset:///" + path + ".mp3", disk files as "file:///" + path.</summary>
public sealed class MultiPlayerUnitImpl : MultiPlayerUnit
{
    private readonly Sdk.MultiPlayerUnit _this;

    public MultiPlayerUnitImpl(Sdk.MultiPlayerUnit unit)
    {
        _this = unit;
        // Registered last, once the unit is stored. A callback that arrives before anyone has
        // subscribed is dropped by the null-conditional raise in the listener.
        _this.SetListener(new MultiPlayerListener(this));
    }

    public event Action<int, bool>? LoadingStateChanged;

    public event Action<int, bool>? PlayingStateChanged;

    public event Action<int>? EndOfFileReached;

    public event Action<int, MusicLoadFailure, string>? LoadingFailed;

    public void LoadInternalMusic(int playerIndex, string assetPath) => _this.LoadMusic(playerIndex, "asset:///" + assetPath + ".mp3");

    /// <summary>
    /// Unlike packaged music, nothing is appended, so the path carries its own extension.
    /// </summary>
    public void LoadExternalMusic(int playerIndex, string diskPath) => _this.LoadMusic(playerIndex, "file:///" + diskPath);

    public void UnloadMusic(int playerIndex) => _this.UnloadMusic(playerIndex);

    public void PlayMusic(int playerIndex) => _this.PlayMusic(playerIndex);

    public void PauseMusic(int playerIndex) => _this.PauseMusic(playerIndex);

    /// <summary>
    /// Built from a pause and a rewind to 0 rather than an unload, so the music stays loaded and
    /// the next PlayMusic starts from the beginning.
    /// </summary>
    public void StopMusic(int playerIndex)
    {
        _this.PauseMusic(playerIndex);
        _this.Seek(playerIndex, 0f);
    }

    public void Seek(int playerIndex, float position) => _this.Seek(playerIndex, position);

    public void SetVolume(int playerIndex, float volume) => _this.SetVolume(playerIndex, volume);

    public float GetVolume(int playerIndex) => _this.GetVolume(playerIndex);

    public void SetSpeed(int playerIndex, float speed) => _this.SetSpeed(playerIndex, speed);

    public float GetSpeed(int playerIndex) => _this.GetSpeed(playerIndex);

    public double GetDuration(int playerIndex) => _this.GetDuration(playerIndex);

    public double GetPosition(int playerIndex) => _this.GetPosition(playerIndex);

    public bool IsPlaying(int playerIndex) => _this.IsPlaying(playerIndex);

    public void SetRepeat(int playerIndex, bool enable) => _this.SetRepeat(playerIndex, enable);

    public bool IsRepeat(int playerIndex) => _this.IsRepeat(playerIndex);

    private sealed class MultiPlayerListener(MultiPlayerUnitImpl unit) : Sdk.MultiPlayerUnit.IListener
    {
        public void OnLoadingStateChanged(int playerIndex, bool newIsLoadingState) =>
            unit.LoadingStateChanged?.Invoke(playerIndex, newIsLoadingState);

        public void OnPlayingStateChanged(int playerIndex, bool newIsPlayingState) =>
            unit.PlayingStateChanged?.Invoke(playerIndex, newIsPlayingState);

        public void OnEndOfFileReached(int playerIndex) => unit.EndOfFileReached?.Invoke(playerIndex);

        public void OnLoadingFailed(int playerIndex, MusicLoadFailure failure, string reason) =>
            unit.LoadingFailed?.Invoke(playerIndex, failure, reason);
    }
}
