/*
 * Adds the demo component to a scene object and checks what it leaves behind: a companion
 * component, log lines and an id file under the data folder.
 */
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.MarketDistributions;
using Corvane.Engine.Core;

namespace Corvane.Kits.Tests.BaseKit;

[Collection(AppState.Collection)]
public sealed class BaseKitExempleTests
{
    [Fact]
    public void TheDemoLogsTheDeviceFactsAndTheIdItWroteUnderTheDataFolder()
    {
        using var world = new SteppedWorld();
        var lines = new List<string>();
        void Listen(LogLevel level, string message) => lines.Add(message);
        // Subscribed before the component is added, because no frame is stepped and the lines come
        // during AddComponent. Log.Written is static, so the finally block must detach the
        // listener.
        Log.Written += Listen;
        try
        {
            var demo = world.Scene.CreateObject("Demo");
            demo.AddComponent<BaseKitExemple>();

            Assert.NotNull(demo.GetComponent<MarketDistributionBehaviour>());
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.True(File.Exists(InstallationIdProvider.InstallationIdFilePath));
        Assert.StartsWith(EngineApp.Current.PersistentDataPath, InstallationIdProvider.InstallationIdFilePath, StringComparison.Ordinal);
        // A fresh provider reads the id back from the file, which ties the logged id to the stored
        // one.
        var id = new InstallationIdProvider().GetInstallationId();
        Assert.Equal(
            ["Screen ratio : ratio_16_9", "installation id : " + id, "build Target Android"],
            lines.Where(line => line.StartsWith("Screen ratio : ", StringComparison.Ordinal)
                || line.StartsWith("installation id : ", StringComparison.Ordinal)
                || line.StartsWith("build Target ", StringComparison.Ordinal)));
    }
}
