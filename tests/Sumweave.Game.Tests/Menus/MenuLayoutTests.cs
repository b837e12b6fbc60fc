/*
 * Opens the menu once for every combination of screen, window and text size that LayoutCheck
 * supplies, forces the screen visible and hands it to the shared layout check.
 */
using Sumweave.Game.Meta;
using Sumweave.Game.Tests.Scenes;

namespace Sumweave.Game.Tests.Menus;

/// <summary>Every screen of the menu inside the canvas, and every caption inside its button, in windows of both shapes at every text size.</summary>
public sealed class MenuLayoutTests
{
    public static TheoryData<string, string, int> Screens() => LayoutCheck.Cases(
        "Main panel", "Mode selection", "Settings panel", "Hint offer", "How to play panel", "Coming soon panel",
        "Level list panel", "Daily puzzle panel", "Trophy panel", "Spin panel", "Claim dialog", "Trophy notice", "Statistics panel");

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(string screen, string window, int textPercent)
    {
        // December gives the trophy list all twelve months of the current year, its longest
        // stretch above the year line.
        using var menu = new MenuFixture(new DateTime(2024, 12, 10), canvas: LayoutCheck.CanvasFor(window));
        // Stored before the menu opens, so that the screens are built at this text size.
        menu.Prefs.SetInt(TextSize.Key, textPercent);
        menu.OpenMenu();
        var panel = LayoutCheck.FindEvenHidden(menu.Host, screen);
        // An object is active only if its parents are too, and FindAll below returns active
        // objects, so the whole chain up to the root is switched on.
        for (var t = panel.transform; t != null; t = t.parent) t.gameObject.SetActive(true);
        menu.Host.RunFor(1f);

        // Guards the check itself: if the stored percentage did not reach the host, the layout
        // would be tested at the wrong size and could pass.
        Assert.Equal(textPercent / 100f, menu.Host.TextScale);
        LayoutCheck.NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(menu.Host.FindAll(panel.name).Single(), menu.Host.TextScale);
    }
}
