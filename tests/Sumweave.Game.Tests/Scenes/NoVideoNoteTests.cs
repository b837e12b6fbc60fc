/*
 * Sets the simulated advert network to fill no requests and checks that each place offering an
 * advert shows the no video note instead. A last test with the default settings shows that the
 * note stays away when an advert does appear.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Scenes;

public sealed class NoVideoNoteTests
{
    /// <summary>
    /// A fill rate of 0 makes each advert request come back empty.
    /// </summary>
    static void NoFill(AdNetworkSettings s) => s.fillRate = 0;

    /// <summary>
    /// Gives null when no note is on screen and throws when there are two, so a doubled note also
    /// fails the test.
    /// </summary>
    static string? NoteText(HeadlessHost host) =>
        host.FindAll("No video note").Select(n => string.Join(" ", n.GetComponentsInChildren<Text>().Select(t => t.text))).SingleOrDefault();

    /// <summary>
    /// Single throws unless exactly one object has the name, so a tap cannot land on the wrong one.
    /// </summary>
    static void TapNamed(HeadlessHost host, string name) => host.Tap(HeadlessHost.ScreenPositionOf(host.FindAll(name).Single()));

    [Theory]
    [InlineData("Hint", null)]
    [InlineData("Settings", "Hint offer")]
    public void AHintAdvertThatCannotBeShownInPlaySaysSo(string first, string? then)
    {
        using var game = AdvertsInPlay.Start(NoFill);
        game.Tap(first);
        game.Host.RunFor(GameSceneFixture.PopSeconds);
        if (then != null) game.Tap(then);
        Assert.Null(AdPlatform.Network.Showing);
        Assert.Equal(NoVideoNote.Caption, NoteText(game.Host));
        // Covers the note's whole life of fading in, holding and fading out, after which it must
        // be gone.
        game.Host.RunFor(ScreenNote.HoldSeconds + ScreenNote.FadeInSeconds + ScreenNote.FadeOutSeconds);
        Assert.Null(NoteText(game.Host));
    }

    [Fact]
    public void TheWinCardsHintOfferSaysSoToo()
    {
        using var game = AdvertsInPlay.Start(NoFill);
        game.Win();
        game.Tap("Win hint offer");
        game.Host.RunFor(ScreenNote.FadeInSeconds);
        Assert.Equal(NoVideoNote.Caption, NoteText(game.Host));
    }

    [Theory]
    [InlineData("Hints", "Watch")]
    [InlineData("Wheel", "Spin")]
    public void TheMenusHintOfferAndTheWheelSaySoToo(string opener, string asker)
    {
        using var host = AdvertsInPlay.Launch(NoFill);
        TapNamed(host, opener);
        host.RunFor(1f);
        TapNamed(host, asker);
        host.RunFor(ScreenNote.FadeInSeconds);
        Assert.Equal(NoVideoNote.Caption, NoteText(host));
    }

    [Fact]
    public void AFilledAdvertShowsNoNote()
    {
        using var game = AdvertsInPlay.Start();
        game.Tap("Hint");
        Assert.NotNull(AdPlatform.Network.Showing);
        Assert.Null(NoteText(game.Host));
    }
}
