/*
 * Checks the bookkeeping that PlayerData does when it starts: counting launches, marking the
 * splash and setting the frame rate. Launch adds the component to a given host and steps one
 * frame, which is what makes it start. Tests that count several launches open a new host on the
 * same temporary folder for each.
 */
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Platform;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Meta;

public sealed class PlayerDataTests : IDisposable
{
    readonly TempPrefsFolder prefs = new();

    public void Dispose() => prefs.Dispose();

    // One application launch: a fresh host on the same file, the component started by one frame.
    static void Launch(HeadlessHost host)
    {
        new GameObject("PlayerData").AddComponent<PlayerData>();
        host.Step();
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 3)]
    [InlineData(9, 3)]
    public void OpenCountCountsLaunchesUpToThree(int launches, int expected)
    {
        // Disposing the host at the end of each pass leaves the stored file as the link between
        // launches. The count stops at 3, so a fourth and a ninth launch read the same.
        for (int i = 0; i < launches; i++)
        {
            using var host = new HeadlessHost(prefs.Open());
            Launch(host);
        }

        // Opened without Launch, so that reading the result does not count as another launch.
        using var after = new HeadlessHost(prefs.Open());
        Assert.Equal(expected, Prefs.GetInt(PrefKeys.AppOpenCount, 0));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AppSplashOpen, 0));
    }

    [Fact]
    public void StartSetsTheFrameRateAndMarksTheSplash()
    {
        using var host = new HeadlessHost();
        // Both values are set to something other than the expected result, so the assertions prove
        // that the start wrote them.
        Application.targetFrameRate = 30;
        Prefs.SetInt(PrefKeys.AppSplashOpen, 0);

        Launch(host);

        Assert.Equal(60, Application.targetFrameRate);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.AppSplashOpen, 0));
    }

    [Fact]
    public void BookkeepingRunsOncePerStartNotPerFrame()
    {
        using var host = new HeadlessHost();
        Launch(host);
        // Work repeated per frame would drive the count up to its cap of 3 within these ten
        // frames.
        host.Step(10);

        Assert.Equal(1, Prefs.GetInt(PrefKeys.AppOpenCount, 0));
    }
}
