/*
 * Builds the setting for the screens tests: a private asset folder, a headless scene, the kit's
 * manager, a real event sender, and the helper joined to fake accounts and a fake loader. The
 * constructor's order matters, since assets must be in place before the kit starts, and the helper
 * needs the manager and the sender. Accounts and Loader are set by their initializers, before the
 * constructor body runs.
 */
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Brolt.Kit.DynamicView;
using Brolt.Kit.EventKit;
using Corvane.Engine.Hosting;
using Corvane.Engine.Scenes;
using Corvane.Game.Scenes;
using Corvane.Kits.Storage;

namespace Corvane.Game.Tests.DynamicScreens;

/// <summary>The screens kit over the packaged built-in screens, with the app's glue over fakes and a real event sender.</summary>
internal sealed class GlueWorld : IDisposable
{
    private readonly AppState _app = new();

    public GlueWorld()
    {
        // Clears the folder first because the copy below does not overwrite and would fail on a
        // file that already exists.
        Directory.Delete(_app.AssetsPath, recursive: true);
        CopyAssets(AppHarness.AssetsPath, _app.AssetsPath);
        Host = new HeadlessHost(1280, 720);
        Host.World.RegisterScene("Test", _ => { });
        Scene = Host.World.LoadScene("Test");
        var kit = Scene.CreateObject("DynamicViewSceneManager");
        // The object is inactive while the manager is added, so activation happens only when both
        // the configuration and the Manager property are set.
        kit.SetActive(false);
        Manager = kit.AddComponent(new DynamicViewSceneManager { PrivateConfig = ScreensDemoScene.BuiltInConfig() });
        kit.SetActive(true);
        // The sender is given a component of its own from the scene, so its host has to be alive
        // while it is used.
        var runner = Scene.CreateObject("Runner").AddComponent(new Runner());
        Sender = new EventSender(runner, new DeviceModule(Host.World.Screen).ProvideDeviceManager());
        Sender.Initialize(new InstallationIdProvider(LocalValueFiles.String(InstallationIdProvider.FileName)), true, true, "attribution", string.Empty, "key", "0");
        Helper = new DynamicScreenHelperImpl(new DynamicScreenHelperAddOnImpl(new Corvane.Game.Tests.Ads.ScriptedAds(), new InHouseAds.InHouseAdsManagerPersistent(new InHouseAds.InHouseAdsStorageFile(), () => 0), Loader), Manager, Accounts, Sender);
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public DynamicViewSceneManager Manager { get; }

    public EventSender Sender { get; }

    public FakeAccounts Accounts { get; } = new();

    public FakeLoader Loader { get; } = new();

    public DynamicScreenHelperImpl Helper { get; }

    /// <summary>What the offline list holds: every event the sender took.</summary>
    public List<Event> Events => new EventStorage().Read();

    public void Dispose()
    {
        // The host goes first, so nothing in the scene is still running when the app state beneath
        // it is disposed.
        Host.Dispose();
        _app.Dispose();
    }

    // Only what the screens need: fonts, the built-in package and the kit's bundle.
    private static void CopyAssets(string from, string to)
    {
        foreach (var folder in new[] { "Fonts", "Resources/DynamicScreens", "StreamingAssets/DynamicViewAssetBundles" })
        {
            var target = Directory.CreateDirectory(Path.Combine(to, folder)).FullName;
            // Takes only the files directly inside each folder; a subfolder that a screen needs
            // would have to be added to the list above.
            foreach (var file in Directory.GetFiles(Path.Combine(from, folder)))
            {
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
            }
        }
    }

    private sealed class Runner : SceneComponent;
}
