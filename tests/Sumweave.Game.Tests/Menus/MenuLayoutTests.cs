using System.Drawing;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Tests.Menus;

/// <summary>Every screen of the menu inside the 1080 x 1920 canvas, and every caption inside its button.</summary>
public sealed class MenuLayoutTests
{
    public static TheoryData<string> Screens() =>
        ["Main panel", "Mode selection", "Settings panel", "Hint offer", "How to play panel", "Coming soon panel",
         "Level list panel", "Daily puzzle panel", "Trophy panel", "Spin panel", "Claim dialog", "Trophy notice"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(string screen)
    {
        using var menu = new MenuFixture(new DateTime(2024, 12, 10));
        menu.OpenMenu();
        var panel = FindEvenHidden(menu.Host, screen);
        for (var t = panel.transform; t != null; t = t.parent) t.gameObject.SetActive(true);
        menu.Host.RunFor(1f);

        var canvas = new RectangleF(0, 0, 1080, 1920);
        foreach (var obj in menu.Host.FindAll(panel.name).Single().GetComponentsInChildren<Graphic>().Select(g => g.gameObject))
        {
            var box = Box(obj);
            // a list's content runs on below the screen and scrolls
            bool inList = obj.GetComponentInParent<ScrollRect>() != null && obj.GetComponent<ScrollRect>() == null;
            Assert.True(inList || canvas.Contains(box), $"{obj.name} of {screen} at {box} leaves the canvas");
            var button = obj.transform.parent?.GetComponent<Button>();
            if (obj.GetComponent<Text>() is { text.Length: > 0 } && button != null)
                Assert.True(Box(button.gameObject).Contains(box), $"'{obj.GetComponent<Text>()!.text}' of {screen} leaves its button");
        }
    }

    // The object's unrotated rectangle in canvas pixels.
    static RectangleF Box(GameObject obj)
    {
        var centre = HeadlessHost.ScreenPositionOf(obj);
        var size = obj.transform.size * new System.Numerics.Vector2(obj.transform.lossyScale.X, obj.transform.lossyScale.Y) * 108f;
        return new RectangleF(centre.X - size.X / 2 + 0.01f, centre.Y - size.Y / 2 + 0.01f, size.X - 0.02f, size.Y - 0.02f);
    }

    static GameObject FindEvenHidden(HeadlessHost host, string name)
    {
        foreach (var root in host.ActiveScene.Roots)
            foreach (var t in root.gameObject.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.name == name) return t.gameObject;
        throw new InvalidOperationException($"no {name}");
    }
}
