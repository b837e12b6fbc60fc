/*
 * Opens each panel of the game scene and measures its buttons and texts in canvas pixels, at 108
 * to the world unit. Box and FindEvenHidden do the measuring and finding, and the screen layout
 * tests use them too.
 */
using System.Drawing;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>The game scene's panels as built: buttons keep the card's padding, and texts fit without shrinking.</summary>
public sealed class GamePanelLayoutTests
{
    /// <summary>The card's padding (canvas px).</summary>
    const float Padding = 48;
    /// <summary>A generous mean advance of the bold face per pixel of size: "Every row and column must" is 0.63.</summary>
    const float Advance = 0.64f;

    public static TheoryData<string> Panels() =>
        ["Pause panel", "Settings panel", "Tutorial panel", "How to play panel", "Win panel", "Rate us panel"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void ButtonsKeepTheCardsPaddingAndTextsKeepTheirSize(string name)
    {
        using var game = new GameSceneFixture();
        var panel = FindEvenHidden(game.Host, name);
        panel.SetActive(true);
        game.Host.RunFor(1f);

        var card = Box(panel.transform.Find("Card")!.gameObject);
        // A negative inflation shrinks the card by 47.5 px on each side; the spare half pixel
        // keeps rounding from failing a button that stands exactly 48 px in.
        var inner = RectangleF.Inflate(card, -Padding + 0.5f, -Padding + 0.5f);
        foreach (var button in panel.GetComponentsInChildren<Button>())
            Assert.True(inner.Contains(Box(button.gameObject)), $"{button.name} of {name} at {Box(button.gameObject)} is within {Padding} px of the card's edge {card}");
        foreach (var text in panel.GetComponentsInChildren<Text>().Where(t => t.text.Length > 0))
        {
            // An estimate from the character count: 10 characters at size 0.5 need 10 * 0.64 * 0.5
            // * 108 = 345.6 px.
            float needed = text.text.Length * Advance * text.fontSize * 108f;
            float room = text.transform.size.X * 108f;
            Assert.True(needed <= room, $"'{text.text}' of {name} needs about {needed:0} px and has {room:0}: it would shrink");
        }
    }

    /// <summary>
    /// Built around the object's centre with y growing downwards, so Top is the smaller value.
    /// </summary>
    internal static RectangleF Box(GameObject obj)
    {
        var centre = HeadlessHost.ScreenPositionOf(obj);
        var size = obj.transform.size * 108f;
        return new RectangleF(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    /// <summary>
    /// Panels start hidden and the host's own search passes those by, so this walks the active
    /// scene's trees itself. The first match wins, and a missing name throws.
    /// </summary>
    internal static GameObject FindEvenHidden(HeadlessHost host, string name)
    {
        foreach (var root in host.ActiveScene.Roots)
            foreach (var t in root.gameObject.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.name == name) return t.gameObject;
        throw new InvalidOperationException($"no {name}");
    }
}
