using Corvane.Engine.Scenes;

namespace Corvane.Engine.Audio;

/// <summary>
/// A component that plays one clip through the app's mixer: play, pause, stop, time, volume, pitch and loop.
/// <see cref="IsPlaying"/> turns false by itself when a clip that does not loop has played out.
/// </summary>
public sealed class AudioSource : SceneComponent
{
    private ClipPlayer? _player;
    private AudioClip? _clip;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            Player.Load(value);
        }
    }

    public bool IsPlaying => Player.IsPlaying;

    /// <summary>Seconds into the clip being heard; setting it seeks.</summary>
    public float PlaybackTime
    {
        get => (float)Player.Position;
        set => Player.Seek(value);
    }

    public float Volume
    {
        get => Player.Volume;
        set => Player.Volume = value;
    }

    /// <summary>Playback rate; speed and pitch change together.</summary>
    public float Pitch
    {
        get => (float)Player.Speed;
        set => Player.Speed = Math.Max(0.01f, value);
    }

    public bool Loop
    {
        get => Player.Repeat;
        set => Player.Repeat = value;
    }

    private ClipPlayer Player => _player ??= AudioSystem.Mixer.CreatePlayer();

    public void Play() => Player.Play();

    public void Pause() => Player.Pause();

    /// <summary>Stops and goes back to the start.</summary>
    public void Stop() => Player.Stop();

    protected override void OnDestroyed()
    {
        if (_player is not null)
        {
            _player.Mixer.Remove(_player);
        }
    }
}
