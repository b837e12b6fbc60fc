/*
 * Exercises the haptics and share packages through their static entry points, Haptics and
 * ShareSheet, on a headless host. The constructor places a tagged main camera away from the
 * origin, and the haptics tests compare its position with that resting place. Share results are
 * read from the host's clipboard and from the note objects in the scene.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform.Haptic;
using Sumweave.Game.Platform.Share;

namespace Sumweave.Game.Tests.Platform;

public sealed class PackageTests : IDisposable
{
    const string Link = "https://example.org/sumweave";
    readonly HeadlessHost host = new();
    readonly Camera camera;
    /// <summary>
    /// No component is zero, so a shake that ended at the origin instead of the starting place
    /// would be caught.
    /// </summary>
    readonly Vector3 cameraRest = new(0.5f, -1f, -10f);

    public PackageTests()
    {
        camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.transform.localPosition = cameraRest;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void LightImpactShakesTheCameraSubtlyAndLeavesItWhereItWas()
    {
        Haptics.LightImpact();
        float furthest = 0;
        // The shake is sampled frame by frame and the largest distance kept, since a single frame
        // could happen to lie near the rest position.
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(camera.transform.localPosition, cameraRest));
        }
        Assert.InRange(furthest, 0.01f, ScreenShakeHaptics.Amplitude * 1.2f);

        // The third impact comes three frames into the second, while the camera may be displaced.
        // It must still settle at the true rest position, not at wherever it was when the new
        // shake began.
        Haptics.LightImpact();
        host.Step(3);
        Haptics.LightImpact();
        host.RunFor(ScreenShakeHaptics.Seconds + HeadlessHost.FrameSeconds);
        Assert.Equal(cameraRest, camera.transform.localPosition);
    }

    [Fact]
    public void ShareCopiesTheLinkAndShowsANoteThatGoesAway()
    {
        ShareSheet.Share(Link, "Sumweave", "Give it a shot!");
        Assert.Equal(Link, host.Clipboard.text);

        host.RunFor(LinkCopiedNote.FadeInSeconds);
        // Filtering by text as well as name keeps other captions out of the count.
        var note = Assert.Single(host.FindAll("Caption"), o => o.GetComponent<Text>()?.text == LinkCopiedNote.Caption);
        Assert.Equal(1f, note.GetComponent<Text>()!.color.a, 3);

        // The extra 0.05 seconds lets the removal happen after the fade ends.
        host.RunFor(LinkCopiedNote.HoldSeconds + LinkCopiedNote.FadeOutSeconds + 0.05f);
        Assert.False(note.IsAlive());
    }

    [Fact]
    public void SharingAgainShowsOneNote()
    {
        ShareSheet.Share(Link, "Sumweave", "");
        host.RunFor(0.5f);
        ShareSheet.Share(Link + "?again", "Sumweave", "");
        host.Step();

        Assert.Single(host.FindAll("Link copied note"));
        Assert.Equal(Link + "?again", host.Clipboard.text);
    }

    /// <summary>
    /// Counts calls and moves nothing, so an unmoved camera shows that the default shake did not
    /// run as well.
    /// </summary>
    sealed class CountingHaptics : IHaptics
    {
        public int impacts;
        public void LightImpact() => impacts++;
    }

    [Fact]
    public void AReplacedPackageTakesTheCallsUntilTheNextLaunch()
    {
        var counting = new CountingHaptics();
        Haptics.Current = counting;
        Haptics.LightImpact();
        Assert.Equal(1, counting.impacts);
        Assert.Equal(cameraRest, camera.transform.localPosition);

        // Creating another host stands for a launch and puts the default haptics back in place of
        // the replacement.
        using var next = new HeadlessHost();
        Assert.IsType<ScreenShakeHaptics>(Haptics.Current);
    }
}
