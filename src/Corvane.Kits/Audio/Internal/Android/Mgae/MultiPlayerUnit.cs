using Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android.Mgae;

/// <summary>The SDK's players by index. Its events are raised on the SDK's threads.</summary>
public interface MultiPlayerUnit
{
    event Action<int, bool>? LoadingStateChanged;

    event Action<int, bool>? PlayingStateChanged;

    event Action<int>? EndOfFileReached;

    event Action<int, MusicLoadFailure, string>? LoadingFailed;

    void LoadInternalMusic(int playerIndex, string assetPath);

    void LoadExternalMusic(int playerIndex, string diskPath);

    /// <summary>Stops the player and lets its sound go; the next load brings one back.</summary>
    void UnloadMusic(int playerIndex);

    void PlayMusic(int playerIndex);

    void PauseMusic(int playerIndex);

    void StopMusic(int playerIndex);

    void Seek(int playerIndex, float position);

    void SetVolume(int playerIndex, float volume);

    float GetVolume(int playerIndex);

    void SetSpeed(int playerIndex, float speed);

    float GetSpeed(int playerIndex);

    double GetDuration(int playerIndex);

    double GetPosition(int playerIndex);

    bool IsPlaying(int playerIndex);

    void SetRepeat(int playerIndex, bool enable);

    bool IsRepeat(int playerIndex);
}
