/*
 * Checks that the first-install flag starts true and is kept in the preferences as 1 or 0. A
 * HeadlessHost stands for one run of the app, and two hosts opened on the same temporary folder
 * stand for two runs.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Meta;

public sealed class ConstantSTests : IDisposable
{
    readonly TempPrefsFolder prefs = new();

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void FirstInstallIsTrueUntilClearedAndStaysClearedOnLaterRuns()
    {
        // The first host is disposed before the second opens, so the later run can know the flag
        // only from what was stored.
        using (var first = new HeadlessHost(prefs.Open()))
        {
            Assert.True(Constant_s.isAppFirstInstall);
            Constant_s.isAppFirstInstall = false;
            Assert.False(Constant_s.isAppFirstInstall);
        }

        using var later = new HeadlessHost(prefs.Open());
        Assert.False(Constant_s.isAppFirstInstall);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IsAppFirstInstall, -1));
    }

    [Fact]
    public void WritingTrueStoresOne()
    {
        using var host = new HeadlessHost();
        // Cleared first, because true is also the starting value and would not prove a write.
        Constant_s.isAppFirstInstall = false;
        Constant_s.isAppFirstInstall = true;

        Assert.True(Constant_s.isAppFirstInstall);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IsAppFirstInstall, -1));
    }
}
