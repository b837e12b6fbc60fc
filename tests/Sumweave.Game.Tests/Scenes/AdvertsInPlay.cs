using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Ads;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>
/// A launch past the tutorial and the consent form whose start-up scene made the advertising objects,
/// on the reliable simulated network of <see cref="AdsFixture"/> (changed as a test says).
/// </summary>
public static class AdvertsInPlay
{
    /// <summary>The launch, through the splash into the main menu, with the first adverts loaded.</summary>
    public static HeadlessHost Launch(Action<AdNetworkSettings>? settings = null)
    {
        var host = new HeadlessHost();
        BuildList.Register(host);
        var network = AdsFixture.Reliable();
        settings?.Invoke(network);
        AdPlatform.Network.Settings = network;
        host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        host.Prefs.SetInt(PrefKeys.GoogleAppTracking, 1);
        host.LoadScene(0);
        host.RunFor(7f);
        Assert.Equal(MainMenuScene.Name, host.ActiveScene.name);
        return host;
    }

    /// <summary>The game scene of such a launch, its adverts ready to show.</summary>
    public static GameSceneFixture Start(Action<AdNetworkSettings>? settings = null, params (string key, int value)[] stored)
    {
        var game = new GameSceneFixture(Launch(settings), stored);
        game.Host.RunFor(2f);  // the adverts are past their minimum delay
        return game;
    }
}
