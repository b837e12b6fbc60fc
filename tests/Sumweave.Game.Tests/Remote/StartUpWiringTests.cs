/*
 * Checks in which frame the start-up scene brings each plugin object to life, and that loading the
 * scene again makes no second set. Both tests register the build list on a fresh headless host,
 * load scene 0 and step it, then read object names, static instances and the log. The frame counts
 * are part of what is checked, so moving a part of the start-up to another frame breaks the
 * assertions between the steps.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Ads;
using Sumweave.Game.Remote;
using Sumweave.Game.Scenes;
using VeltAdmobOpenAds;

namespace Sumweave.Game.Tests.Remote;

public sealed class StartUpWiringTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The launcher is looked up by the name of its object, a tilde and the type's full name, so
    /// the value follows a rename of the type.
    /// </summary>
    static readonly string Launcher = "~" + typeof(AppOpenAdLauncher).FullName;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ManagerLivesOnceOnThePersistentPluginObject()
    {
        BuildList.Register(host);
        host.LoadScene(0);
        host.Step(3);
        var first = VeltAnalysisManager.Instance;

        // The second load runs the start-up scene over the objects kept from the first, so a
        // duplicate would show as another instance or another root.
        host.LoadScene(0);
        host.Step(3);

        Assert.NotNull(first);
        Assert.Same(first, VeltAnalysisManager.Instance);
        Assert.Same(AdController.instance!.gameObject, first.gameObject);
        Assert.Contains(host.PersistentScene.Roots, t => t.gameObject == first.gameObject);
        Assert.Single(host.PersistentScene.Roots, t => t.gameObject.GetComponent<VeltAnalysisManager>() != null);
        // Without a data folder there is no remote file: the fetch fails and profiling runs on the built-in settings.
        Assert.True(host.Logger.Contains("Fetch failed for unknown reason"));
        Assert.True(host.Logger.Contains("applied all settings"));
    }

    [Fact]
    public void TheFirstFrameShowsTheSplashAndThePluginObjectsComeOnePartAFrameAfterIt()
    {
        BuildList.Register(host);
        host.LoadScene(0);

        Assert.Single(host.FindAll("Loading bar"));
        Assert.Empty(host.FindAll("Plugins"));
        Assert.Null(VeltAnalysisManager.Instance);

        host.Step();
        Assert.Single(host.FindAll("Plugins"));
        Assert.Empty(host.FindAll("Consent"));
        Assert.Empty(host.FindAll(Launcher));
        host.Step();
        Assert.Single(host.FindAll("Consent"));
        Assert.True(GpAppTrackingg.GoogleAppTracking.consentStepRunning);
        Assert.Single(host.FindAll(Launcher));
        Assert.Null(VeltAnalysisManager.Instance);
        host.Step();
        // The remote settings and analytics join the plugin object, which has been kept since the first part, and wake.
        Assert.Same(AdController.instance!.gameObject, VeltAnalysisManager.Instance!.gameObject);
        Assert.True(host.Logger.Contains("Remote Config Called"));
    }
}
