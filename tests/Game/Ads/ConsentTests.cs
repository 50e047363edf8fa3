/*
 * Starts the whole game on a simulated device and checks what its first scene does: the consent
 * question, the services that outlive that scene, and how a late mediation wrapper behaves. Each
 * test starts a run through _device, advances it frame by frame with GameLoop, and then reads the
 * shared static state of the scene manager, the SDKs, the prefs and the log. Because that state is
 * static, a run has to be started before anything is asserted, and Dispose closes the device after
 * each case.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Analytics;
using Ledgecat.Engine.Platform;
using Ledgecat.Engine.UI;
using static Ledgecat.Game.Tests.Ads.AdsDevice;

namespace Ledgecat.Game.Tests.Ads;

public sealed class ConsentTests : IDisposable
{
    readonly AdsDevice _device = new();

    public void Dispose() => _device.Dispose();

    /// <summary>
    /// Searches by name on each read, so it follows scene changes and gives null once the panel's
    /// scene is gone.
    /// </summary>
    static GameObject? ConsentCanvas => GameObject.Find("Consent Canvas");

    [Theory]
    [InlineData("Accept Button", true)]
    [InlineData("Decline Button", false)]
    public void The_panel_is_asked_once_on_a_fresh_device_and_never_again(string button, bool answer)
    {
        _device.StartGame(consentTaken: false);
        GameLoop.Run(30);
        Assert.Equal("Startup", ActiveScene);
        Assert.True(ConsentCanvas!.activeInHierarchy, "the consent panel is not shown on a fresh device");
        // Null means that no answer has reached the SDK, which differs from the false that the
        // decline button passes on.
        Assert.Null(MediationSdk.HasUserConsent);

        GameObject.Find(button)!.GetComponent<Button>()!.Press();
        GameLoop.Run(2);
        Assert.Equal(Level, ActiveScene);
        Assert.Equal(answer, MediationSdk.HasUserConsent);
        // Both answers store 1: the pref records that the question was answered, not which answer
        // was given.
        Assert.Equal(1, PrefKeys.ConsentTaken.Get());

        _device.StartGame(consentTaken: false); // the same device, a new run
        Assert.Equal(Level, ActiveScene); // moved on while the first scene woke
        // The skipped panel passes nothing on, so the new run's SDK has no answer even though the
        // earlier run gave one.
        Assert.Null(MediationSdk.HasUserConsent);
        Assert.Null(ConsentCanvas);
    }

    [Fact]
    public void The_first_scene_leaves_its_services_running_for_the_whole_run()
    {
        _device.StartGame();
        GameLoop.Run(60);
        Assert.Equal(Level, ActiveScene);
        Assert.True(EngineObject.Exists(CPManager_Script.instance));
        Assert.True(EngineObject.Exists(AdmobAdsContrtoller_Script.instance));
        Assert.True(EngineObject.Exists(ApplovinInitializer.instance));
        Assert.True(EngineObject.Exists(AppOpenManager.instance));
        Assert.NotNull(EngineObject.FindObjectOfType<InitializeCloudServices>());
        Assert.Equal((ApplovinInitializer.UserId, false), (MediationSdk.UserId, MediationSdk.CreativeDebuggerEnabled));
        Assert.Equal(Mediation.sdkKey, MediationSdk.SdkKey);
        Assert.True(PlatformSdks.Analytics.IsInitialized && PlatformSdks.SecondaryAnalytics.IsInitialized);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.True(Controller.isInitialize);
        Assert.Equal(Ledgecat.Engine.Cloud.CloudServicesState.Initialized, PlatformSdks.CloudServices.State);
        Assert.Contains("Admob Network Initialized !!", Log.Memory.Messages);

        // A scene load destroys ordinary objects, so instances that still exist afterwards have
        // been kept across loads.
        SceneManager.LoadScene("Other");
        Assert.True(EngineObject.Exists(AdmobAdsContrtoller_Script.instance) && EngineObject.Exists(ApplovinInitializer.instance));
    }

    /// <summary>
    /// Records the addresses it is given, so the test can compare them without a browser opening.
    /// </summary>
    sealed class Opener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];
        public void Open(Uri url) => Opened.Add(url);
    }

    [Fact]
    public void The_privacy_link_opens_the_policy_page_and_keeps_the_panel()
    {
        _device.StartGame(consentTaken: false);
        var opener = new Opener();
        // The opener is static; the finally block puts this one back even if the press throws, or
        // later tests would inherit the recorder.
        var system = Application.urlOpener;
        Application.urlOpener = opener;
        try
        {
            GameObject.Find("Privacy Policy Link")!.GetComponent<Button>()!.Press();
            GameLoop.Run(2);
        }
        finally
        {
            Application.urlOpener = system;
        }
        Assert.Equal([new Uri(Mediation.privacyPolicy)], opener.Opened);
        Assert.Equal("Startup", ActiveScene);
        Assert.True(ConsentCanvas!.activeInHierarchy);
    }

    [Fact]
    public void A_second_wrapper_removes_itself_and_the_first_stays()
    {
        _device.StartGame();
        var first = Mediation;
        var second = new GameObject("Late Mediation").AddComponent<ApplovinInitializer>();
        // The duplicate wakes while the first instance is set; the frames give its removal time to
        // take effect.
        GameLoop.Run(2);
        Assert.Same(first, ApplovinInitializer.instance);
        Assert.False(EngineObject.Exists(second));
    }

    [Theory]
    [InlineData("Other")] // the last of the build order
    [InlineData("Loose")] // not in the build order: never back to the first scene
    public void A_wrapper_with_no_scene_after_its_own_stays_where_it_is(string scene)
    {
        _device.StartGame();
        SceneManager.LoadScene(scene);
        // Neither scene has a successor in the build order, so the new wrapper must log an error
        // and leave the active scene alone.
        new GameObject("Late Mediation").AddComponent<ApplovinInitializer>();
        GameLoop.Run(2);
        Assert.Equal(scene, ActiveScene);
        Assert.Contains(Log.Memory.Errors, e => e.Contains($"no scene follows \"{scene}\""));
    }
}
