using Sumweave.Desktop.Window;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Hosting;

namespace Sumweave.Desktop.Tests;

public sealed class GameSceneWarmUpTests
{
    // A failure only costs speed, so nothing else would show it: its warning is the one sign.
    [Fact]
    public void ReadyingTheGameScenesCodeWarnsOfNothing()
    {
        using var host = new HeadlessHost();
        GameSceneWarmUp.Run();
        host.Step(1);
        Assert.DoesNotContain(host.Logger.Lines, l => l.level != LogLevel.Info);
    }
}
