/*
 * Checks that the layout's static screen size follows the first active camera and the host's
 * aspect ratio, and throws when there is no camera.
 */
using Corvane.Engine.Hosting;
using Corvane.Engine.Rendering;
using InGame;

namespace Corvane.Game.Tests.InGame.Clock;

[Collection(AppState.Collection)]
public sealed class GameSceneLayoutTests : IDisposable
{
    private readonly AppState _app = new();
    private readonly HeadlessHost _host = new(1600, 1200);

    public void Dispose()
    {
        _host.Dispose();
        _app.Dispose();
    }

    [Fact]
    public void TheScreenSizeIsWhatTheFirstActiveCameraShows()
    {
        _host.World.RegisterScene("Cameras", _ => { });
        var scene = _host.World.LoadScene("Cameras");
        Assert.Throws<InvalidOperationException>(() => GameSceneLayout.ScreenHeight);

        var first = scene.CreateObject("Main");
        first.AddComponent(new Camera { OrthographicSize = 6.4f });
        scene.CreateObject("Other").AddComponent(new Camera { OrthographicSize = 3f });
        // The height is twice the orthographic size, 2 × 6.4 = 12.8; the width multiplies it by
        // the 4:3 aspect of 1600 by 1200.
        Assert.Equal((12.8f, 12.8f * 4 / 3), (GameSceneLayout.ScreenHeight, GameSceneLayout.ScreenWidth));

        // With the first camera inactive the second one counts, so the height becomes 2 × 3 = 6.
        first.SetActive(false);
        Assert.Equal(6f, GameSceneLayout.ScreenHeight);
        _host.Resize(1920, 1080);
        Assert.Equal(6f * 16 / 9, GameSceneLayout.ScreenWidth, 4);
    }
}
