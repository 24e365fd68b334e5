namespace Brolt.Audio;

/// <summary>One player of long audio files (accompaniments, previews). Events and completions run on the main thread.</summary>
public interface Player
{
    event Action<Player, bool>? PlayingStateChanged;

    event Action<Player>? EndOfFileReached;

    void LoadExternal(string diskPath, Action<LoadingResult> completion);

    void LoadInternal(string resourcePath, Action<LoadingResult> completion);

    /// <summary>Stops and lets the loaded sound go, so it holds no memory; a load still running never completes.</summary>
    void Unload();

    void Play();

    void Pause();

    void Stop();

    bool IsPlaying();

    float GetTotalTime();

    float GetCurrentTime();

    void Seek(float time);

    void SetVolume(float volume);

    float GetVolume();

    void SetSpeed(float speed);

    float GetSpeed();

    void SetRepeat(bool repeat);

    bool IsRepeat();
}
