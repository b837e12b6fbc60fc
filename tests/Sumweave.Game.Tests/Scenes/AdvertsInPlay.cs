using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;
using Sumweave.Game.Scenes;
using Sumweave.Game.Tests.Ads;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>
/// The game scene of a launch whose start-up scene made the advertising objects, on the reliable
/// simulated network of <see cref="AdsFixture"/>, with its adverts ready to show.
/// </summary>
public static class AdvertsInPlay
{
    public static GameSceneFixture Start(Action<AdNetworkSettings>? settings = null, params (string key, int value)[] stored)
    {
        var host = new HeadlessHost();
        BuildList.Register(host);
        var network = AdsFixture.Reliable();
        settings?.Invoke(network);
        AdPlatform.Network.Settings = network;
        host.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
        host.Prefs.SetInt(PrefKeys.GoogleAppTracking, 1);
        host.LoadScene(0);
        host.Step(3);
        var game = new GameSceneFixture(host, stored);
        host.RunFor(2f);  // the SDK is ready, the first adverts are loaded and past their minimum delay
        return game;
    }
}
