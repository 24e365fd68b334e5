using Corvane.Engine.Core;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// An asset video that plays while its slide is shown and resumes where it stopped; "loop" counts the plays
/// of each showing (0 once, N stops after N, negative keeps the player's own looping).
/// </summary>
public sealed class VideoView : View
{
    private int _currentLoop;
    private int _plays;
    private double _videoTime;

    public VideoPlayer Player => GetComponent<VideoPlayer>()!;

    public override bool Setup(ViewDescription description, ViewElements elements, AssetsHelper assets, int slideIndex)
    {
        base.Setup(description, elements, assets, slideIndex);
        if (DynamicViewSceneManager.Instance?.PrivateConfig.UseAndroidVideos == false)
        {
            return false;
        }

        var parameters = description.ViewParameters!;
        var material = new ViewMaterial(ChooseShader(elements, description.Text("contentMode"), parameters.CornerRadius))
        {
            CornerRadiusPercentage = parameters.CornerRadius > 0 ? parameters.CornerRadius : 0,
            BorderColor = Material.BorderColor,
            BorderWidth = Material.BorderWidth,
        };
        if (description.Has("tintColor"))
        {
            material.TintColor = HtmlColor.TryParse(description.Text("tintColor"), out var tint) ? tint : SKColors.White;
        }

        Image.Material = material;
        if (description.Text("videoFileName") is { Length: > 0 } name)
        {
#pragma warning disable CA2000 // the player owns its clip and disposes it with itself
            if (assets.getVideoByName(name) is not { } clip)
#pragma warning restore CA2000
            {
                Log.Error("Video not found (" + name + ")");
                return false;
            }

            var player = Player;
            player.targetTexture = new RenderTexture(clip.Width, clip.Height);
            _videoTime = 0;
            player.clip = clip;
            player.Prepare();
            material.MainTex = player.targetTexture.Image;
            _plays = (int)Math.Truncate(description.Number("loop") ?? 0);
            if (_plays == 0)
            {
                player.isLooping = false;
            }
            else if (_plays > 0)
            {
                player.loopPointReached += OnPlayEnded;
            }
        }

        return true;
    }

    public override void OnViewDidShow()
    {
        base.OnViewDidShow();
        _currentLoop = 0;
        Player.time = _videoTime;
        Player.Play();
        ShowLatestFrame();
    }

    public override void OnViewDidHide()
    {
        base.OnViewDidHide();
        _videoTime = Player.time;
        Player.Pause();
    }

    // After every update: the player releases a frame's image when it writes the next, so the view must
    // never be drawn holding one taken earlier in the frame.
    protected override void OnLateUpdate(float deltaTime) => ShowLatestFrame();

    private void ShowLatestFrame()
    {
        if (Player.targetTexture?.Image is { } frame)
        {
            Material.MainTex = frame;
        }
    }

    private void OnPlayEnded(VideoPlayer player)
    {
        _currentLoop++;
        if (_currentLoop >= _plays)
        {
            player.Stop();
        }
    }
}
