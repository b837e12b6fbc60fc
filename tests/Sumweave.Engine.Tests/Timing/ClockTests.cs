using Sumweave.Engine.Hosting;
using Sumweave.Engine.Timing;

namespace Sumweave.Engine.Tests.Timing;

public sealed class ClockTests
{
    static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0);

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void NowFollowsRealTimeWhateverTheTimeScale(float timeScale)
    {
        using var host = new HeadlessHost(startDate: Start);
        Time.timeScale = timeScale;

        host.Step(120);

        Assert.Equal(Start.AddSeconds(2), Time.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal(2f * timeScale, Time.time, 3);
        Assert.Equal(2f, Time.unscaledTime, 3);
    }

    [Fact]
    public void SetNowMovesTheDateAndTimeGoesOnFromThere()
    {
        using var host = new HeadlessHost(startDate: Start);
        host.Step(30);
        var later = new DateTime(2026, 4, 1, 23, 59, 59);

        host.Clock.SetNow(later);
        Assert.Equal(later, Time.Now, TimeSpan.FromMilliseconds(1));

        host.RunFor(1f);
        Assert.Equal(later.AddSeconds(1), Time.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal(new DateTime(2026, 4, 2), Time.Now.Date);
    }
}
