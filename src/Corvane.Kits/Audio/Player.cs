namespace Brolt.Audio;

/// <summary>
/// One player of long audio files (accompaniments, previews). Completions and events run on the main thread.
/// <see cref="GetCurrentTime"/> is the position being heard, which the song screen's clock follows.
/// </summary>
public interface Player
{
    event Action<Player, bool>? PlayingStateChanged;

    event Action<Player>? EndOfFileReached;

    /// <summary>Stops the player, then loads the audio file at <paramref name="diskPath"/>.</summary>
    void LoadExternal(string diskPath, Action<LoadingResult> completion);

    /// <summary>Stops the player, then loads a packaged music resource named without its extension.</summary>
    void LoadInternal(string resourcePath, Action<LoadingResult> completion);

    void Play();

    void Pause();

    /// <summary>Pauses and moves the position to 0.</summary>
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
