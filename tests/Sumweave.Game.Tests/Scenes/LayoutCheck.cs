using System.Drawing;
using Sumweave.Engine.Core;
using Sumweave.Engine.Hosting;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Tests.Scenes;

/// <summary>
/// What a screen's layout must keep at any text size: everything inside the canvas, and each caption
/// (as high as its letters are drawn) inside its button and clear of the button's icon.
/// </summary>
public static class LayoutCheck
{
    /// <summary>The window sizes the layouts are checked for: two of each shape.</summary>
    public static readonly string[] Windows = ["540x960", "400x700", "1280x720", "1920x1080"];

    /// <summary>Each screen in each window at each text size.</summary>
    public static TheoryData<string, string, int> Cases(params string[] screens)
    {
        var data = new TheoryData<string, string, int>();
        foreach (var name in screens)
            foreach (var window in Windows)
                foreach (var percent in Game.Meta.TextSize.Percents) data.Add(name, window, percent);
        return data;
    }

    /// <summary>The canvas the host lays out on for a window of "WIDTHxHEIGHT".</summary>
    public static Engine.Platform.CanvasSize CanvasFor(string window)
    {
        var parts = window.Split('x');
        return Engine.Platform.CanvasSize.ForWindow(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    public static void NothingLeavesTheCanvasAndNoCaptionLeavesItsButton(GameObject screen, float textScale)
    {
        var canvas = new RectangleF(0, 0, Engine.Platform.Screen.width, Engine.Platform.Screen.height);
        foreach (var obj in screen.GetComponentsInChildren<Graphic>().Select(g => g.gameObject))
        {
            var box = Box(obj);
            // a list's content runs on below the screen and scrolls; a partly filled image (the win card's
            // snapshot) draws only its filled part
            bool inList = obj.GetComponentInParent<ScrollRect>() != null && obj.GetComponent<ScrollRect>() == null
                || obj.GetComponent<Image>() is { fillAmount: < 1 };
            Assert.True(inList || canvas.Contains(box), $"{obj.name} of {screen.name} at {box} leaves the canvas");
            if (obj.GetComponent<Text>() is not { text.Length: > 0 } text) continue;
            var letters = Letters(text, textScale);
            Assert.True(inList || canvas.Contains(letters), $"'{text.text}' of {screen.name} at {letters} leaves the canvas");
            var button = obj.transform.parent?.GetComponent<Button>();
            if (button == null) continue;
            Assert.True(Box(button.gameObject).Contains(letters), $"'{text.text}' of {screen.name} at {letters} leaves its button");
            var icon = button.transform.Find("Icon");
            if (icon != null)
                Assert.False(Box(icon.gameObject).IntersectsWith(letters), $"'{text.text}' of {screen.name} at {letters} runs over its button's icon");
        }
    }

    // The letters' box: as high as they are drawn, as wide as their rectangle at most (they shrink to it).
    static RectangleF Letters(Text text, float textScale)
    {
        var rect = Box(text.gameObject);
        float h = text.LetterHeight(textScale) * MathF.Abs(text.transform.lossyScale.Y) * PixelsPerUnit;
        float w = MathF.Min(rect.Width, text.text.Length * 0.64f * h);
        return new RectangleF(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }

    /// <summary>The object's unrotated rectangle in canvas pixels.</summary>
    public static RectangleF Box(GameObject obj)
    {
        var centre = HeadlessHost.ScreenPositionOf(obj);
        var size = obj.transform.size * new System.Numerics.Vector2(obj.transform.lossyScale.X, obj.transform.lossyScale.Y) * PixelsPerUnit;
        return new RectangleF(centre.X - size.X / 2 + 0.01f, centre.Y - size.Y / 2 + 0.01f, size.X - 0.02f, size.Y - 0.02f);
    }

    static float PixelsPerUnit => Camera.main?.PixelsPerUnit ?? 108f;

    /// <summary>The object of this name in the active scene, shown or not.</summary>
    public static GameObject FindEvenHidden(HeadlessHost host, string name)
    {
        foreach (var root in host.ActiveScene.Roots)
            foreach (var t in root.gameObject.GetComponentsInChildren<Transform>(includeInactive: true))
                if (t.name == name) return t.gameObject;
        throw new InvalidOperationException($"no {name}");
    }
}
