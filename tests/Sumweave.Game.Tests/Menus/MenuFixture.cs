using System.Globalization;
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Storage;
using Sumweave.Engine.UI;
using Sumweave.Game.Scenes;

namespace Sumweave.Game.Tests.Menus;

/// <summary>
/// A headless launch of the real build list on a chosen date, under the invariant culture (Sunday
/// first, English month names), with taps on objects by name through the real event system.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public MenuFixture(DateTime? today = null, int seed = 1, MemoryPreferenceStore? prefs = null, Engine.Platform.CanvasSize? canvas = null)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Prefs = prefs ?? new MemoryPreferenceStore();
        // The consent form was answered in an earlier launch, so start-up does not wait for it.
        if (!Prefs.HasKey(Game.Meta.PrefKeys.GoogleAppTracking)) Prefs.SetInt(Game.Meta.PrefKeys.GoogleAppTracking, 1);
        Host = new HeadlessHost(Prefs, seed, today ?? new DateTime(2024, 3, 15, 10, 0, 0), canvas: canvas);
        BuildList.Register(Host);
    }

    /// <summary>A first launch held at the consent form of its start-up scene.</summary>
    public static MenuFixture AtTheConsentForm(MemoryPreferenceStore? prefs = null)
    {
        prefs ??= new MemoryPreferenceStore();
        prefs.SetInt(Game.Meta.PrefKeys.GoogleAppTracking, 0);
        var menu = new MenuFixture(prefs: prefs);
        Game.Platform.AdPlatform.Network.Settings = Ads.AdsFixture.Reliable();
        menu.Host.LoadScene(0);
        menu.Host.RunFor(10);
        return menu;
    }

    public HeadlessHost Host { get; }
    public MemoryPreferenceStore Prefs { get; }
    public string Scene => Host.ActiveScene.name;

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = culture;
    }

    /// <summary>Opens the main menu and lets every component start and the Play button pop in.</summary>
    public void OpenMenu()
    {
        Host.LoadScene(MainMenuScene.Name);
        Host.RunFor(0.5f);
    }

    /// <summary>Taps a button that opens a dialog and lets the dialog pop up.</summary>
    public void Open(string button)
    {
        Tap(button);
        Host.RunFor(0.5f);
    }

    /// <summary>The one active object of this name.</summary>
    public GameObject One(string name) => Host.FindAll(name).Single();

    /// <summary>Taps the one active object of this name, then lets a frame pass (loads take effect).</summary>
    public void Tap(string name) => Tap(One(name));

    public void Tap(GameObject obj)
    {
        Host.Tap(HeadlessHost.ScreenPositionOf(obj));
        Host.Step();
    }

    public bool Shown(string name) => Host.FindAll(name).Any();

    /// <summary>The calendar's shown day cells with their numbers ("" for a done day), in order.</summary>
    public List<(GameObject cell, string number)> DayCells() =>
        Host.FindAll("Day").Select(c => (c, c.transform.Find("Number")!.gameObject.activeSelf
            ? c.transform.Find("Number")!.GetComponent<Text>()!.text : "")).ToList();

    public GameObject Day(int number) => DayCells().First(d => d.number == number.ToString(CultureInfo.InvariantCulture)).cell;

    public static Vector2 At(GameObject obj) => HeadlessHost.ScreenPositionOf(obj);
}
