/*
 * Spins the reward wheel in a headless menu and checks the payout, the stop angle, the advert
 * route and the close button. Most tests go through OpenWheel, which stores the number of spins,
 * opens the menu and then the wheel; each test disposes the fixture itself. The seed fixes the
 * random draws, so even the payout statistics come out the same on every run.
 */
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Rewards;

namespace Sumweave.Game.Tests.Menus;

public sealed class SpinWheelTests
{
    static MenuFixture OpenWheel(int spins, int seed = 1)
    {
        var menu = new MenuFixture(seed: seed);
        // Stored before the menu opens; with 0 the key stays missing, as for a player who never
        // had a spin.
        if (spins > 0) menu.Prefs.SetInt(PrefKeys.SpinCount, spins);
        menu.OpenMenu();
        menu.Open("Wheel");
        return menu;
    }

    [Fact]
    public void AboutFourSpinsInFivePayOneHintAndNonePaysThree()
    {
        const int spins = 400;
        using var menu = OpenWheel(spins, seed: 11);
        var paid = new Dictionary<int, int> { [1] = 0, [2] = 0, [3] = 0 };
        for (int i = 0; i < spins; i++)
        {
            int before = menu.Prefs.GetInt(PrefKeys.HintCount, 0);
            // OpenWheel has already opened the panel for the first round, and Claim closes it
            // after each one.
            if (i > 0) menu.Open("Wheel");
            menu.Tap("Spin");
            menu.Host.RunFor(4.1f);
            menu.Tap("Claim");
            // The payout is the growth of the hint count. An amount other than 1, 2 or 3 has no
            // entry and throws.
            paid[menu.Prefs.GetInt(PrefKeys.HintCount, 0) - before]++;
        }

        Assert.Equal(0, paid[3]);
        // For 400 spins the range is 288 to 352, around the expected 320.
        Assert.InRange(paid[1], spins * 0.72, spins * 0.88);
        Assert.Equal(spins, paid[1] + paid[2]);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.7f)]
    [InlineData(10f)]
    public void ASpinEndsExactlyAtItsStopAngleHoweverLongTheLastFrame(float frameSeconds)
    {
        using var menu = OpenWheel(1);
        var wheel = SpinWheelManager.instance!;
        // Read before the tap, because the stop is already drawn when the wheel stands open.
        float stop = wheel._finalAngle;
        var disc = menu.One("Wheel disc");
        Assert.Contains(stop, new[] { -1890f, -1710f });
        menu.Tap("Spin");
        Assert.False(menu.Shown("No thanks"));

        while (wheel.isStarted) menu.Host.Step(1, frameSeconds);

        Assert.Equal(stop, disc.transform.localRotation);
        // The remainder keeps the sign: -1890 leaves -90 and -1710 leaves -270, the same position
        // on the disc without the full turns.
        Assert.Equal(stop % 360f, wheel._startAngle);
        Assert.True(menu.Shown("Claim dialog"));
        Assert.Equal(stop == -1890f ? "+1 Hint" : "+2 Hints", menu.One("Reward").GetComponent<Text>()!.text);
    }

    [Fact]
    public void WithoutSpinsTheButtonAsksForAnAdvertAndTheRewardMakesItSpin()
    {
        using var menu = OpenWheel(0);
        Assert.True(menu.Shown("Advert"));
        // The index is static and may still hold a value from another test, so it is cleared
        // before the tap has to set it to 3.
        InAppPurchaseManager4.rewardIndex = 0;

        menu.Tap("Spin");
        Assert.Equal(3, InAppPurchaseManager4.rewardIndex);
        Assert.False(SpinWheelManager.instance!.isStarted);

        // Called in place of a finished advert; it adds a spin but does not start the wheel, which
        // takes another tap.
        MainMenuManager.instance!.AddSpinCount();
        Assert.False(menu.Shown("Advert"));
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.SpinCount, 0));
        menu.Tap("Spin");

        Assert.True(SpinWheelManager.instance.isStarted);
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.SpinCount, -1));
        Assert.True(SpinWheelManager.instance.vidIcon!.activeSelf);
    }

    [Fact]
    public void TheCloseButtonShowsHalfASecondAfterTheWheelFirstOpens()
    {
        using var menu = new MenuFixture();
        menu.OpenMenu();
        // Tap and not Open, since Open would let the half second pass in which the button has to
        // be missing.
        menu.Tap("Wheel");
        menu.Host.Step();
        Assert.False(menu.Shown("No thanks"));

        menu.Host.RunFor(0.5f);
        Assert.True(menu.Shown("No thanks"));
        menu.Tap("No thanks");
        Assert.False(menu.Shown("Spin panel"));
    }
}
