/*
 * Plays a video inside the onboarding screen and checks after each step that the image showing it
 * still has a live texture. The test pages through the slides until an active video view turns up,
 * then steps the host 180 times and collects the textures it sees. A released frame fails on its
 * zero handle, and a frozen video fails on the texture count.
 */
using Brolt.Kit.DynamicView;
using SkiaSharp;
using static Brolt.Kit.DynamicView.DynamicViewSceneManager;

namespace Corvane.Kits.Tests.Screens;

[Collection(AppState.Collection)]
public sealed class VideoViewTests
{
    [Fact]
    public void A_playing_video_never_leaves_its_view_drawing_a_released_frame()
    {
        using var world = new ScreensWorld();
        var screen = world.Open(DynamicViewType.Onboarding);
        var pager = screen.ViewManager!.scrollView;
        var videos = new List<VideoView>();
        // Compares by reference, so it counts distinct texture objects whatever their pixels hold.
        var frames = new HashSet<SKImage>(ReferenceEqualityComparer.Instance);
        for (var slide = 0; slide < pager.SlideCount && videos.Count == 0; slide++)
        {
            pager.ScrollToNextSlide();
            world.Host.RunSeconds(1);
            screen.Object.GetComponentsInChildren(videos, includeInactive: false);
        }

        var video = Assert.Single(videos);
        var image = video.Object.GetComponent<ViewImage>()!;
        for (var frame = 0; frame < 180; frame++)
        {
            world.Host.Step();
            var texture = image.Material?.MainTex;
            Assert.NotNull(texture);
            Assert.NotEqual(IntPtr.Zero, texture.Handle);
            frames.Add(texture);
        }

        Assert.True(frames.Count > 1, "the video did not play");
        Assert.Empty(world.Errors);
    }
}
