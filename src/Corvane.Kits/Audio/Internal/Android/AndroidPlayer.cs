using Brolt.Kit.BaseKit.Utils;
using Corvane.Engine.Core;
using Corvane.Platform.Audio;

namespace Brolt.Audio.Internal.Android;

/// <summary>
/// One SDK player by index. The SDK's notifications come on its own threads; each is queued for the main
/// thread and handled there at the next frame, so completions and events always run on the main thread.
/// </summary>
public sealed class AndroidPlayer : Player
{
    private readonly Mgae.MultiPlayerUnit _androidMultiPlayerUnit;
    private readonly int _index;
    private readonly MainThread _mainThread = EngineApp.Current.MainThread;
    private Action<LoadingResult>? _completion;

    // Counts the loads asked for. A loading notice queued before a load was asked belongs to an older one, and is
    // dropped: it would otherwise complete the new load while the player holds no sound yet.
    private int _load;

    public AndroidPlayer(Mgae.MultiPlayerUnit androidMultiPlayerUnit, int index)
    {
        Precondition.CheckNotNull(androidMultiPlayerUnit);
        _androidMultiPlayerUnit = androidMultiPlayerUnit;
        _index = index;
        androidMultiPlayerUnit.LoadingStateChanged += (player, loading) => OnMainForLoad(player, () => LoadingStateChanged(loading));
        androidMultiPlayerUnit.LoadingFailed += (player, failure, reason) => OnMainForLoad(player, () => LoadingFailed(failure, reason));
        androidMultiPlayerUnit.PlayingStateChanged += (player, playing) => OnMain(player, () => PlayingStateChanged?.Invoke(this, playing));
        androidMultiPlayerUnit.EndOfFileReached += player => OnMain(player, () => EndOfFileReached?.Invoke(this));
    }

    public event Action<Player, bool>? PlayingStateChanged;

    public event Action<Player>? EndOfFileReached;

    public void LoadExternal(string diskPath, Action<LoadingResult> completion)
    {
        Stop();
        Interlocked.Increment(ref _load);
        _androidMultiPlayerUnit.LoadExternalMusic(_index, diskPath);
        _completion = completion;
    }

    public void LoadInternal(string resourcePath, Action<LoadingResult> completion)
    {
        Stop();
        Interlocked.Increment(ref _load);
        _androidMultiPlayerUnit.LoadInternalMusic(_index, resourcePath);
        _completion = completion;
    }

    public void Unload()
    {
        Interlocked.Increment(ref _load);
        _completion = null;
        _androidMultiPlayerUnit.UnloadMusic(_index);
    }

    public void Play() => _androidMultiPlayerUnit.PlayMusic(_index);

    public void Pause() => _androidMultiPlayerUnit.PauseMusic(_index);

    public void Stop() => _androidMultiPlayerUnit.StopMusic(_index);

    public bool IsPlaying() => _androidMultiPlayerUnit.IsPlaying(_index);

    public float GetTotalTime() => (float)_androidMultiPlayerUnit.GetDuration(_index);

    public float GetCurrentTime() => (float)_androidMultiPlayerUnit.GetPosition(_index);

    public void Seek(float time) => _androidMultiPlayerUnit.Seek(_index, time);

    public void SetVolume(float volume) => _androidMultiPlayerUnit.SetVolume(_index, volume);

    public float GetVolume() => _androidMultiPlayerUnit.GetVolume(_index);

    public void SetSpeed(float speed) => _androidMultiPlayerUnit.SetSpeed(_index, speed);

    public float GetSpeed() => _androidMultiPlayerUnit.GetSpeed(_index);

    public void SetRepeat(bool repeat) => _androidMultiPlayerUnit.SetRepeat(_index, repeat);

    public bool IsRepeat() => _androidMultiPlayerUnit.IsRepeat(_index);

    private void OnMain(int playerIndex, Action handle)
    {
        if (playerIndex == _index)
        {
            _mainThread.Enqueue(handle);
        }
    }

    private void OnMainForLoad(int playerIndex, Action handle)
    {
        if (playerIndex != _index)
        {
            return;
        }

        var load = Volatile.Read(ref _load);
        _mainThread.Enqueue(() =>
        {
            if (load == _load)
            {
                handle();
            }
        });
    }

    private void LoadingStateChanged(bool loading)
    {
        if (!loading)
        {
            Complete(LoadingResult.Ok);
        }
    }

    // A load that fails completes once, with the failure; the end of loading that follows finds nothing waiting.
    private void LoadingFailed(MusicLoadFailure failure, string reason) =>
        Complete(failure == MusicLoadFailure.FormatNotSupported
            ? LoadingResult.AudioFormatNotSupported(reason)
            : LoadingResult.InstrumentLoadingFailure(reason));

    private void Complete(LoadingResult result)
    {
        var completion = _completion;
        _completion = null;
        completion?.Invoke(result);
    }
}
