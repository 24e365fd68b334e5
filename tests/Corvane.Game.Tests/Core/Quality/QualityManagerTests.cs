/*
 * Checks how graphics quality follows device memory and how a player's choice outlasts a restart.
 * The theory feeds made-up memory sizes to the static default rule. The fact changes the option
 * through one manager, then builds a second over the same storage to stand for a later start.
 */
using Brolt.Guitar.Quality;
using Corvane.Engine.Core;

namespace Corvane.Game.Tests.Core.Quality;

[Collection(AppState.Collection)]
public class QualityManagerTests
{
    /// <summary>
    /// Both limits are tested at the edge: 1000 with 257 gives Normal, while 256 graphics or 999
    /// system megabytes gives Low.
    /// </summary>
    [Theory]
    [InlineData(1000, 257, QualityOption.Normal)]
    [InlineData(1000, 256, QualityOption.Low)]
    [InlineData(999, 4096, QualityOption.Low)]
    public void TheDefaultFollowsTheDevicesMemory(int system, int graphics, QualityOption expected) =>
        Assert.Equal(expected, QualityManager.DefaultOption(new DeviceFacts { SystemMemoryMegabytes = system, GraphicsMemoryMegabytes = graphics }));

    [Fact]
    public void OnlyAChoiceIsStoredAndItWinsAtEveryLaterStart()
    {
        using var state = new AppState();
        var manager = new QualityManager(new QualityStorageFile());
        var initial = manager.GetQualityOption();
        // Setting the option already in force must not create the file.
        manager.SetQualityOption(initial);
        Assert.False(File.Exists(QualityStorageFile.OverridenQualityOptionPath));

        var other = initial == QualityOption.Normal ? QualityOption.Low : QualityOption.Normal;
        manager.SetQualityOption(other);
        Assert.Equal(other == QualityOption.Normal ? 60 : 50, EngineApp.Current.TargetFrameRate);

        var later = new QualityManager(new QualityStorageFile());
        Assert.Equal(other, later.GetQualityOption());
    }
}
