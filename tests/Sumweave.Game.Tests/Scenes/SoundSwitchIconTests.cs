/*
 * Checks that the speaker icon in the settings follows the sound setting, in the main menu as well
 * as in the game scene. Objects are looked up by name through the headless host, and Single makes
 * a missing or doubled one fail the test.
 */
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Tests.Menus;

namespace Sumweave.Game.Tests.Scenes;

public sealed class SoundSwitchIconTests
{
    static string? IconOf(HeadlessHost host) => host.FindAll("Sound icon").Single().GetComponent<Image>()!.sprite?.icon;

    static void TapNamed(HeadlessHost host, string name)
    {
        host.Tap(HeadlessHost.ScreenPositionOf(host.FindAll(name).Single()));
        host.RunFor(0.3f);
    }

    /// <summary>
    /// The switch has a different name in each scene's settings, so the name is passed along with
    /// the scene.
    /// </summary>
    [Theory]
    [InlineData(false, "Sound switch")]
    [InlineData(true, "Sound")]
    public void TheSpeakerBesideTheSoundSwitchIsCrossedOutWhileTheSoundIsOff(bool inGame, string switchName)
    {
        using var menu = new MenuFixture();
        if (inGame)
        {
            menu.Prefs.SetInt(PrefKeys.IsFirstTimePlay, 1);
            menu.Host.LoadScene(Game.Scenes.GameScene.Name);
        }
        else menu.OpenMenu();
        menu.Host.Step();
        TapNamed(menu.Host, "Settings");
        menu.Host.RunFor(0.5f);
        Assert.Equal("sound", IconOf(menu.Host));

        TapNamed(menu.Host, switchName);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.SoundStatus, -1));
        Assert.Equal("sound-off", IconOf(menu.Host));
        TapNamed(menu.Host, switchName);
        Assert.Equal("sound", IconOf(menu.Host));
    }

    [Fact]
    public void AStoredOffShowsTheCrossedSpeakerFromTheStart()
    {
        var prefs = new Engine.Storage.MemoryPreferenceStore();
        // Stored before the menu is built and with no tap on the switch, so the icon can only come
        // from the stored value.
        prefs.SetInt(PrefKeys.SoundStatus, 0);
        using var menu = new MenuFixture(prefs: prefs);
        menu.OpenMenu();
        TapNamed(menu.Host, "Settings");
        Assert.Equal("sound-off", IconOf(menu.Host));
    }
}
