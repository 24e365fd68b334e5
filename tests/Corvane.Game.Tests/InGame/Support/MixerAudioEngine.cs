/*
 * Plays accompaniment through the real mixer while a test controls time through Output. One object
 * serves as engine, player unit, player 0 and sampler: player calls go straight to the single clip
 * player, and sampler calls only log ids and raise events. Clips must be put in Music before a
 * load asks for them by name. Load results and player events go through MainThread.Post, so a test
 * has to let the host run posted work before it sees them.
 */
using Brolt.Audio;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;

namespace Corvane.Game.Tests.InGame;

/// <summary>
/// An audio engine over the engine's real mixer and one clip player, rendered by a stepped output on the host's
/// clock. Packaged music is looked up among the clips a test provides; the player's events reach the main thread.
/// </summary>
internal sealed class MixerAudioEngine : MusicGamingAudioEngine, MultiPlayerUnit, Player, SamplerUnit, IDisposable
{
    private readonly AudioMixer _mixer = new();
    private readonly ClipPlayer _clipPlayer;

    public MixerAudioEngine()
    {
        Output = new SteppedAudioOutput(_mixer);
        _clipPlayer = _mixer.CreatePlayer();
        // The event is read when the posted action runs, so handlers attached in the meantime are
        // called as well.
        _clipPlayer.EndReached += (_, _) => MainThread.Post(() => EndOfFileReached?.Invoke(this));
        _clipPlayer.PlayingChanged += (_, playing) => MainThread.Post(() => PlayingStateChanged?.Invoke(this, playing));
    }

    public event Action<Player, bool>? PlayingStateChanged;

    public event Action<Player>? EndOfFileReached;

    public event Action<string>? SampleStarted;

    public event Action<string>? SampleStopped;

    public SteppedAudioOutput Output { get; }

    public Dictionary<string, AudioClip> Music { get; } = [];

    /// <summary>When set, loads answer with this failure.</summary>
    public LoadingResult? FailLoads { get; set; }

    public List<string> SamplesStarted { get; } = [];

    public ClipPlayer ClipPlayer => _clipPlayer;

    /// <summary>A click every half second over a soft tone: enough for the ear and the meters.</summary>
    public static AudioClip ClickTrack(string name, double seconds)
    {
        var rate = AudioFormat.SampleRate;
        // A fraction of a frame is dropped, and a length of zero gives an empty sample array.
        var frames = (int)(seconds * rate);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var t = i / (double)rate;
            var sinceClick = t % 0.5;
            // The 1200 Hz click lasts the first 0.02 s of each half second and fades linearly: at
            // t = 0.51, sinceClick is 0.01 and the gain is 0.5. Outside that window only the 220
            // Hz tone is left.
            var click = sinceClick < 0.02 ? Math.Sin(2 * Math.PI * 1200 * t) * (1 - (sinceClick / 0.02)) : 0;
            // The weights 0.1 and 0.5 keep a sample within 0.6 of zero, inside the -1 to 1 range.
            samples[i] = (float)((0.1 * Math.Sin(2 * Math.PI * 220 * t)) + (0.5 * click));
        }

        return AudioClip.FromInterleaved(name, samples, channels: 1, sampleRate: rate);
    }

    public MultiPlayerUnit GetMultiPlayerUnit() => this;

    public SamplerUnit GetSamplerUnit() => this;

    public void SetAudioRendering(bool enable)
    {
    }

    public void Destroy() => Dispose();

    /// <summary>
    /// A single clip player backs the engine, so index 0 is this object and any other index throws.
    /// </summary>
    public Player GetPlayer(int index) => index == 0 ? this : throw new IndexOutOfRangeException($"Player index range: [0; 1] Found: {index}");

    public void LoadExternal(string diskPath, Action<LoadingResult> completion) => LoadInternal(diskPath, completion);

    public void LoadInternal(string resourcePath, Action<LoadingResult> completion)
    {
        // Stopping comes before the lookup, so a failed load also silences what was playing.
        _clipPlayer.Stop();
        // Music is keyed by bare name: "AllMusic/intro" is looked up as "intro".
        var name = resourcePath.Replace("AllMusic/", string.Empty, StringComparison.Ordinal);
        if (FailLoads is { } failure || !Music.TryGetValue(name, out var clip))
        {
            // The result is fixed here, so changing FailLoads before the posted completion runs
            // does not alter this answer.
            var result = FailLoads ?? LoadingResult.AudioFormatNotSupported("No music named " + name);
            MainThread.Post(() => completion(result));
            return;
        }

        _clipPlayer.Load(clip);
        MainThread.Post(() => completion(LoadingResult.Ok()));
    }

    public void Play() => _clipPlayer.Play();

    public void Pause() => _clipPlayer.Pause();

    public void Stop() => _clipPlayer.Stop();

    public bool IsPlaying() => _clipPlayer.IsPlaying;

    public float GetTotalTime() => (float)_clipPlayer.Duration;

    public float GetCurrentTime() => (float)_clipPlayer.Position;

    public void Seek(float time) => _clipPlayer.Seek(time);

    public void SetVolume(float volume) => _clipPlayer.Volume = volume;

    public float GetVolume() => _clipPlayer.Volume;

    public void SetSpeed(float speed) => _clipPlayer.Speed = speed;

    public float GetSpeed() => (float)_clipPlayer.Speed;

    public void SetRepeat(bool repeat) => _clipPlayer.Repeat = repeat;

    public bool IsRepeat() => _clipPlayer.Repeat;

    public void Start(string sampleId)
    {
        // The id is logged before the event is raised, so a handler already finds it in
        // SamplesStarted. No sound is mixed for it.
        SamplesStarted.Add(sampleId);
        SampleStarted?.Invoke(sampleId);
    }

    public void Stop(string sampleId) => SampleStopped?.Invoke(sampleId);

    public float GetTotalTime(string sampleId) => 0;

    public void StopAll()
    {
    }

    public void Dispose()
    {
        // The output is built over the mixer, so it is disposed first.
        Output.Dispose();
        _mixer.Dispose();
    }
}
