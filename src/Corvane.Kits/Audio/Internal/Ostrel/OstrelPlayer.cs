/*
 * Loads one clip at a time onto an audio source and tells subscribers when it starts, stops or
 * runs out. Both public loads share one path: decoding starts, the private Load stops the source
 * and takes a new load number, OstrelLoading.Complete waits, and Loaded puts the clip on the
 * source before the caller's completion runs. Play, Pause and Stop raise their events inside the
 * call, while the natural end is raised from the watcher routine on the host.
 */
using System.Collections;
using Corvane.Engine.Audio;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>
/// A player on one engine audio source. A watcher routine notices the source stopping by itself and reports
/// the end of the file; a pause or stop cancels the watcher first. A file that does not load completes as a failure.
/// </summary>
public sealed class OstrelPlayer : Player
{
    private readonly SceneComponent _host;
    private readonly AudioSource _audioSource;
    private readonly string _name;
    /// <summary>
    /// Null when no watcher is pending. At most one may wait at a time, or a single ending would be
    /// reported twice.
    /// </summary>
    private Routine? _pendingReachedEndOfFileRoutine;

    // Counts the loads and unloads asked for; only the last one's decoding reaches the source.
    private int _load;

    public OstrelPlayer(SceneComponent host, string name)
    {
        _host = host;
        _name = name;
        _audioSource = host.Object.AddComponent<AudioSource>();
    }

    public event Action<Player, bool>? PlayingStateChanged;

    public event Action<Player>? EndOfFileReached;

    public void LoadExternal(string diskPath, Action<LoadingResult> completion) =>
        Load(AudioResources.LoadFileAsync(diskPath), diskPath, completion);

    public void LoadInternal(string resourcePath, Action<LoadingResult> completion) =>
        Load(AudioResources.LoadAsync(resourcePath), resourcePath, completion);

    public void Unload()
    {
        // Raising the count makes a load still under way stale, so its clip cannot land on the
        // source after the unload.
        _load++;
        Stop();
        _audioSource.Clip = null;
    }

    public void Play()
    {
        // Already playing, or nothing loaded: returns without an event, so subscribers hear no
        // second start.
        if (_audioSource.IsPlaying || _audioSource.Clip is null)
        {
            return;
        }

        // A source that has just run out may still have a watcher that has not resumed; left
        // alone, it would run beside the new one.
        StopWatcher();
        _audioSource.Play();
        PlayingStateChanged?.Invoke(this, true);
        // Started after the source plays, because the watcher takes an idle source for the end of
        // the file.
        _pendingReachedEndOfFileRoutine = _host.StartRoutine(WatchEndOfFile());
    }

    public void Pause()
    {
        if (!_audioSource.IsPlaying)
        {
            return;
        }

        StopWatcher();
        _audioSource.Pause();
        PlayingStateChanged?.Invoke(this, false);
    }

    public void Stop()
    {
        // Read before the source is stopped, since afterwards it could no longer tell whether
        // there is a change to report.
        var wasPlaying = _audioSource.IsPlaying;
        StopWatcher();
        _audioSource.Stop();
        if (wasPlaying)
        {
            PlayingStateChanged?.Invoke(this, false);
        }
    }

    public bool IsPlaying() => _audioSource.IsPlaying;

    /// <summary>
    /// Gives 0 while no clip is loaded.
    /// </summary>
    public float GetTotalTime() => (float)(_audioSource.Clip?.Duration ?? 0);

    public float GetCurrentTime() => _audioSource.PlaybackTime;

    public void Seek(float time) => _audioSource.PlaybackTime = time;

    public void SetVolume(float volume) => _audioSource.Volume = volume;

    public float GetVolume() => _audioSource.Volume;

    public void SetSpeed(float speed) => _audioSource.Pitch = speed;

    public float GetSpeed() => _audioSource.Pitch;

    public void SetRepeat(bool repeat) => _audioSource.Loop = repeat;

    public bool IsRepeat() => _audioSource.Loop;

    public override string ToString() => _name;

    private void Load(Task<AudioClip?> decoding, string path, Action<LoadingResult> completion)
    {
        Stop();
        // Each load keeps its own number. If A takes 1 and B then takes 2, A finds 1 against 2
        // when it finishes and leaves the source alone.
        var load = ++_load;
        _host.StartRoutine(OstrelLoading.Complete(decoding, () => Loaded(decoding, path, load), result =>
        {
            // A load replaced by a later load or an unload ends quietly: its completion is not
            // called.
            if (load == _load)
            {
                completion(result);
            }
        }));
    }

    private LoadingResult Loaded(Task<AudioClip?> decoding, string path, int load)
    {
        if (load != _load)
        {
            return LoadingResult.InstrumentLoadingFailure("Let go before it loaded: " + path);
        }

        // Reading Result does not block, because OstrelLoading.Complete has waited for the task. A
        // task that succeeds with null falls through to the failure below.
        if (decoding.IsCompletedSuccessfully && decoding.Result is { } clip)
        {
            _audioSource.Clip = clip;
            return LoadingResult.Ok;
        }

        // A faulted task wraps its cause, so the inner exception is examined. With no exception at
        // all, as when decoding gives null, the message becomes "No sound at " plus the path.
        return decoding.Exception?.InnerException is NotSupportedException unsupported
            ? LoadingResult.AudioFormatNotSupported(unsupported.Message)
            : LoadingResult.InstrumentLoadingFailure(decoding.Exception?.InnerException?.Message ?? "No sound at " + path);
    }

    private void StopWatcher()
    {
        _host.StopRoutine(_pendingReachedEndOfFileRoutine);
        _pendingReachedEndOfFileRoutine = null;
    }

    private IEnumerator WatchEndOfFile()
    {
        yield return new WaitWhile(() => _audioSource.IsPlaying);
        // Cleared first so that the Stop below does not cancel the routine it is running in, and
        // so that a handler may call Play and have its new watcher kept.
        _pendingReachedEndOfFileRoutine = null;
        if (_audioSource.Loop)
        {
            EndOfFileReached?.Invoke(this);
            _pendingReachedEndOfFileRoutine = _host.StartRoutine(WatchEndOfFile());
            yield break;
        }

        // The source is idle by now, so Stop raises nothing itself. The state change is raised
        // explicitly, and ahead of the end of the file.
        Stop();
        PlayingStateChanged?.Invoke(this, false);
        EndOfFileReached?.Invoke(this);
    }
}
