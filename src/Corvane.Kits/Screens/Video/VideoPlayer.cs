using Corvane.Engine.Scenes;

namespace Brolt.Kit.DynamicView;

/// <summary>Plays a clip into a texture: time, play, pause, stop, looping and an end-of-play notice.</summary>
public sealed class VideoPlayer : SceneComponent
{
    private int _shown = -1;

    public VideoClip? clip { get; set; }

    public RenderTexture? targetTexture { get; set; }

    /// <summary>Whether a play that ends starts over; on in the kit's template.</summary>
    public bool isLooping { get; set; } = true;

    public double time { get; set; }

    public bool isPlaying { get; private set; }

    public bool isPrepared { get; private set; }

    /// <summary>Raised at each end of the clip.</summary>
    public event Action<VideoPlayer>? loopPointReached;

    /// <summary>Decodes the first frame into the texture.</summary>
    public void Prepare()
    {
        isPrepared = clip is not null && targetTexture is not null;
        ShowFrame();
    }

    public void Play()
    {
        if (!isPrepared)
        {
            Prepare();
        }

        isPlaying = isPrepared;
        ShowFrame();
    }

    public void Pause() => isPlaying = false;

    /// <summary>Stops and goes back to the start; the last frame stays drawn.</summary>
    public void Stop()
    {
        isPlaying = false;
        time = 0;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!isPlaying || clip is null)
        {
            return;
        }

        time += deltaTime;
        if (time >= clip.Length)
        {
            if (isLooping && clip.Length > 0)
            {
                time %= clip.Length;
            }
            else
            {
                time = clip.Length;
                isPlaying = false;
            }

            ShowFrame();
            loopPointReached?.Invoke(this);
            return;
        }

        ShowFrame();
    }

    protected override void OnDestroyed()
    {
        clip?.Dispose();
        targetTexture?.Dispose();
    }

    private void ShowFrame()
    {
        if (clip is null || targetTexture is null)
        {
            return;
        }

        var frame = clip.FrameAt(time);
        if (frame != _shown || targetTexture.Image is null)
        {
            targetTexture.Write(clip.Frame(frame));
            _shown = frame;
        }
    }
}
