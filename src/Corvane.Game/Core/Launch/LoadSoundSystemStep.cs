/*
 * Creates the audio engine, fills its synth and sampler units, and switches its rendering on when
 * asked. RunStep starts a routine that builds the engine, clears both loaded flags and goes on
 * into LoadRoutine, which starts the missing loads, waits for their results and then calls either
 * the success or the failure callback. Retry enters LoadRoutine directly and relies on the engine,
 * flags and callbacks left in the fields, so it is only valid after RunStep has created the
 * engine.
 */
using System.Collections;
using Brolt.Audio;
using Brolt.Guitar;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Utils;

namespace LaunchFlow;

/// <summary>
/// Builds the app's audio engine and loads the five interface sounds and the selected guitar's instrument.
/// A load that fails is reported with its reason, and can be tried again.
/// </summary>
public sealed class LoadSoundSystemStep
{
    private readonly SceneComponent _host;
    private readonly AudioEngineFactory _factory;
    private readonly GuitarHolder _guitarHolder;
    private Action<MusicGamingAudioEngine>? _callback;
    private Action<string>? _failed;
    private MusicGamingAudioEngine? _engine;
    /// <summary>
    /// Together with _samplerLoaded this outlives a failed attempt, so that Retry loads only the
    /// half that failed.
    /// </summary>
    private bool _synthLoaded;
    private bool _samplerLoaded;

    public LoadSoundSystemStep(SceneComponent host, AudioEngineFactory factory, GuitarHolder guitarHolder)
    {
        Precondition.CheckNotNull(host);
        _host = host;
        Precondition.CheckNotNull(factory);
        _factory = factory;
        Precondition.CheckNotNull(guitarHolder);
        _guitarHolder = guitarHolder;
    }

    /// <summary>
    /// Turns true only when both loads have succeeded, just before the callback runs; RunStep sets
    /// it back to false.
    /// </summary>
    public bool isFinish { get; private set; }

    /// <param name="failed">Told what failed when a load fails; <see cref="Retry"/> then tries the failed loads again.</param>
    public void RunStep(Action<MusicGamingAudioEngine>? callback, Action<string>? failed = null)
    {
        isFinish = false;
        _callback = callback;
        _failed = failed;
        _host.StartRoutine(InitializeMusicPlayerRoutine());
    }

    /// <summary>Loads again whatever failed, on the same engine.</summary>
    public void Retry() => _host.StartRoutine(LoadRoutine());

    /// <summary>
    /// May be called before the loads end, since the routine waits for them before it turns
    /// rendering on.
    /// </summary>
    public void ActivateAudioRendering() => _host.StartRoutine(ActivateAudioRenderingRoutine());

    private IEnumerator InitializeMusicPlayerRoutine()
    {
        _engine = _factory.CreateForApp(1, 5, 2);
        _synthLoaded = false;
        _samplerLoaded = false;
        yield return LoadRoutine();
    }

    private IEnumerator LoadRoutine()
    {
        var engine = _engine!;
        // Null means no answer yet, so a half that is already loaded starts as Ok and does not
        // hold up the wait below. After a failure of the sampler alone, a retry starts with Ok and
        // null and loads only the sampler.
        var synthResult = _synthLoaded ? LoadingResult.Ok : null;
        var samplerResult = _samplerLoaded ? LoadingResult.Ok : null;
        if (!_synthLoaded)
        {
            engine.GetSamplingSynthUnit().LoadInternal(_guitarHolder.selectedGuitar.FilePath, result => synthResult = result);
        }

        if (!_samplerLoaded)
        {
            var configuration = new SamplerConfiguration();
            configuration.AddInternal("1", "SamplesBrolt/ivorel_applause");
            configuration.AddInternal("2", "SamplesBrolt/ivorel_scoreStar1");
            configuration.AddInternal("3", "SamplesBrolt/ivorel_scoreStar2");
            configuration.AddInternal("4", "SamplesBrolt/ivorel_scoreUp");
            configuration.AddInternal("5", "SamplesBrolt/ivorel_click");
            engine.GetSamplerUnit().Load(configuration, result => samplerResult = result);
        }

        // Waits for both answers even if the first is a failure, so that both flags are settled
        // before a retry reads them.
        yield return new WaitUntil(() => synthResult is not null && samplerResult is not null);
        _synthLoaded = synthResult!.IsSuccess();
        _samplerLoaded = samplerResult!.IsSuccess();
        if (_synthLoaded && _samplerLoaded)
        {
            isFinish = true;
            _callback?.Invoke(engine);
            yield break;
        }

        // When both loads fail only the guitar's sound is named, though a retry still loads both.
        var reason = !_synthLoaded ? "the guitar's sound (" + synthResult + ")" : "the interface sounds (" + samplerResult + ")";
        _failed?.Invoke(reason);
    }

    private IEnumerator ActivateAudioRenderingRoutine()
    {
        yield return new WaitUntil(() => isFinish && _engine is not null);
        _engine!.SetAudioRendering(true);
    }
}
