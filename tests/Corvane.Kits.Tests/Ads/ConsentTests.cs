/*
 * Follows a user's consent choice from the dialog to the stored file, the mediation service and
 * the events, and then into the next launch. Prepare starts a MedixWorld and builds the dialog by
 * hand; each test then answers through the dialog, through the service's own dialog or through the
 * settings. A relaunch works over the same data folder, so what the first run wrote decides
 * whether the second one asks. The tests install process-wide app state and therefore share the
 * AppState collection, which keeps them from running in parallel with each other.
 */
using BroltKits.BaseAds;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Kits.Storage;
using Corvane.Platform.Ads;

namespace Corvane.Kits.Tests.Ads;

[Collection(AppState.Collection)]
public sealed class ConsentTests
{
    /// <summary>
    /// Puts the user in a region where consent has to be asked, and gives the page that the partner
    /// link in the dialog text must open.
    /// </summary>
    private const string Gdpr = """{"consentRegion": "gdpr", "links": {"partners": "https://medix.example/legal/partners"}}""";

    /// <summary>
    /// Starts the wrapper first and listens afterwards, so the returned list holds only events
    /// raised after start-up. The dialog stays unshown; the caller decides when to call Show.
    /// </summary>
    private static (BroltConsentDialog Dialog, List<UserConsentEvent> Events) Prepare(MedixWorld world)
    {
        world.Start();
        var events = new List<UserConsentEvent>();
        world.Wrapper.ConsentProvider.UserConsentEventReceivedEvent += events.Add;
        var holder = new SceneObject("Dialog", world.Root);
        holder.Layout.Stretch();
        holder.AddComponent(new Canvas { OverrideSorting = true });
        holder.AddComponent(new Image());
        var text = new SceneObject("Text", holder);
        text.Layout.Stretch();
        // One link id is known to the dialog and one is not. The tap test looks for the first by
        // its id, so the two must stay in step.
        var label = text.AddComponent(new Label { RichText = true, Text = "Read <link=consent_medix_partner_link>the partners</link> and <link=unknown>more</link>.", FontSize = 60 });
        var dialog = holder.AddComponent(new BroltConsentDialog { _descriptionText = label });
        // Hidden at the start, so that an active dialog later on can only be the work of Show.
        holder.SetActive(false);
        return (dialog, events);
    }

    /// <summary>
    /// Gives false both for a stored refusal and for a missing file, so a test that needs to tell
    /// them apart must also check that the file exists.
    /// </summary>
    private static bool StoredConsent() => LocalValueFiles.Boolean(BroltMedixConsentProvider.FileName).ReadOr(false);

    [Fact]
    public void AcceptingStoresTheChoiceTellsTheServiceAndIsNotAskedAgain()
    {
        using var first = new MedixWorld(Gdpr);
        var (dialog, events) = Prepare(first);
        var accepted = 0;
        dialog.OnAcceptedClickedEvent += () => accepted++;

        Assert.True(first.Wrapper.ShouldShowConsentDialog());
        dialog.Show(first.Wrapper);
        Assert.True(dialog.Object.ActiveSelf);
        dialog.OnValidateClicked();

        Assert.Equal(1, accepted);
        Assert.False(dialog.Object.ActiveSelf);
        Assert.True(StoredConsent());
        Assert.Equal(MedixConsentStatus.Consented, first.Sdk.Consent.Status);
        // The whole list is compared, which also proves that no skip event was raised on the way
        // to the dialog.
        Assert.Equal([UserConsentEvent.ConsentScreenDisplayed, UserConsentEvent.ConsentScreenBtnAcceptClicked], events);

        // Relaunch disposes the first host and opens a new world over the same folder. Both worlds
        // are still disposed at the end, the later one first; it deletes the folder, and the
        // earlier one then finds nothing left to delete.
        using var next = first.Relaunch();
        var (_, again) = Prepare(next);
        Assert.False(next.Wrapper.ShouldShowConsentDialog());
        Assert.Equal([UserConsentEvent.ConsentScreenSkippedArleadyAccepted], again);
    }

    [Fact]
    public void DecliningStoresFalseAndTheNextLaunchAsksTheServiceAgain()
    {
        using var first = new MedixWorld(Gdpr);
        var (dialog, events) = Prepare(first);
        var declined = 0;
        dialog.OnDeclineClickedEvent += () => declined++;
        Assert.True(first.Wrapper.ShouldShowConsentDialog());
        dialog.Show(first.Wrapper);
        dialog.OnDeclineClicked();

        Assert.Equal(1, declined);
        Assert.False(StoredConsent());
        // Without this check, the false above could just mean that nothing had been written.
        Assert.True(File.Exists(BroltMedixConsentProvider.MedixConsentFilePath));
        Assert.Equal(MedixConsentStatus.Denied, first.Sdk.Consent.Status);
        Assert.Equal(UserConsentEvent.ConsentScreenBtnDeclineCliked, events[^1]);

        // The service remembers the refusal, so it no longer wants its dialog.
        using var next = first.Relaunch();
        var (_, again) = Prepare(next);
        Assert.False(next.Wrapper.ShouldShowConsentDialog());
        Assert.Equal([UserConsentEvent.ConsentScreenSkippedByMedix], again);
    }

    [Fact]
    public void DoNotTrackOverwritesAnEarlierYes()
    {
        using var first = new MedixWorld(Gdpr);
        var (dialog, _) = Prepare(first);
        dialog.Show(first.Wrapper);
        dialog.OnValidateClicked();
        Assert.True(StoredConsent());

        // Only the host is disposed, because disposing the world would delete the folder with the
        // stored yes. Relaunch does not fit here either, as it would repeat the old settings
        // without doNotTrack.
        first.Host.Dispose();
        using var limited = new MedixWorld("""{"consentRegion": "gdpr", "doNotTrack": true}""", first.DataPath);
        var (_, events) = Prepare(limited);

        // Nothing has been asked or clicked in this run yet, so starting the wrapper alone has
        // replaced the stored true with false.
        Assert.False(StoredConsent());
        Assert.False(limited.Wrapper.ShouldShowConsentDialog());
        Assert.Equal([UserConsentEvent.ConsentScreenSkippedByMedix], events);
        Assert.Equal(MedixConsentStatus.DoNotTrack, limited.Sdk.Consent.Status);
    }

    [Fact]
    public void ADamagedFileMeansNoConsentAndShowNeedsAWrapper()
    {
        using var world = new MedixWorld();
        // Written before Prepare starts the wrapper, so the damaged content is already there when
        // the service comes up.
        File.WriteAllText(BroltMedixConsentProvider.MedixConsentFilePath, "not a stream");
        var (dialog, events) = Prepare(world);

        Assert.False(world.Wrapper.ConsentProvider.GetStatus());
        Assert.False(world.Wrapper.ShouldShowConsentDialog());
        Assert.Equal([UserConsentEvent.ConsentScreenSkippedByMedix], events);
        // The exact text also shows that the exception carries no parameter name, which .NET would
        // otherwise append to the message.
        Assert.Equal("broltMedixWrapper cannot be null", Assert.Throws<ArgumentException>(() => dialog.Show(null!)).Message);
        Assert.False(dialog.Object.ActiveSelf);
    }

    [Fact]
    public void TheServiceDialogsAnswerReachesTheFile()
    {
        using var world = new MedixWorld(Gdpr);
        Prepare(world);
        var consent = world.Sdk.Consent;
        // Chained before loading, so that the service's dialog opens as soon as it has loaded; the
        // half second below gives it time to do so.
        consent.DialogLoaded += consent.ShowConsentDialog;
        consent.LoadConsentDialog();
        world.Host.RunSeconds(0.5);
        Assert.True(consent.IsDialogShown);

        world.Host.Render();
        world.Host.TapObject(world.Overlay("ConsentDialog/Card/Accept")!);

        Assert.False(consent.IsDialogShown);
        // The kit's own dialog took no part in this: the answer given in the service's dialog
        // reached the file through the wrapper alone.
        Assert.True(StoredConsent());
    }

    [Fact]
    public void ATapOnALinkOpensItsPageAndPlainTextOpensNothing()
    {
        using var world = new MedixWorld(Gdpr);
        var (dialog, _) = Prepare(world);
        dialog.Show(world.Wrapper);
        world.Host.Render();

        var label = dialog._descriptionText;
        var taps = 0;
        // Probes the middle line of the 1280 by 720 screen every 8 pixels, at most 160 points,
        // because the link's position depends on text layout. The loop ends once a page has
        // opened, so exactly one tap means that the first hit on the link worked.
        for (var x = 0; x < 1280 && world.OpenedUrls.Count == 0; x += 8)
        {
            var point = new System.Numerics.Vector2(x, 360);
            if (label.LinkAtScreen(point) == "consent_medix_partner_link")
            {
                world.Host.Tap(point);
                taps++;
            }
        }

        Assert.Equal(1, taps);
        Assert.Equal(["https://medix.example/legal/partners"], world.OpenedUrls);
        // A point near the corner, away from the link; the list must still hold just the one page.
        world.Host.Tap(new System.Numerics.Vector2(4, 4));
        Assert.Single(world.OpenedUrls);
    }
}
