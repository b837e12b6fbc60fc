/*
 * Builds a static first screen from three helpers. Square and the Build method make filled shapes
 * through Box and text through Label, and both of those use Place, which turns canvas pixels into
 * world units. Positions are absolute canvas coordinates even for children, so a caption is given
 * the same x and y as the shape it sits on. The equation and tiles are pictures without behaviour;
 * the Play button has the one click handler, which writes a log line.
 */
using System.Numerics;
using Sumweave.Engine.Core;
using Sumweave.Engine.Diagnostics;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.Scenes;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Scenes;

/// <summary>
/// A small first screen until the menus exist: the wordmark, a sample equation with tiles, a row of
/// icons and a Play button. Positions are given in canvas pixels (1080 x 1920, y down) and turned
/// into world units here, so the layout reads like LOOK.md.
/// </summary>
public static class StartScene
{
    public const string Name = "Start";
    /// <summary>The line logged when Play is clicked.</summary>
    public const string PlayLine = "Play pressed";

    /// <summary>
    /// These seven colours repeat values from Palette, so a change there does not show on this
    /// screen until it is made here too.
    /// </summary>
    static readonly Color Paper = Color.FromHex("#F6F1E7");
    static readonly Color Ink = Color.FromHex("#293241");
    static readonly Color Fixed = Color.FromHex("#E6DCC8");
    static readonly Color Tile = Color.FromHex("#FFD166");
    static readonly Color Right = Color.FromHex("#2A9D8F");
    static readonly Color Wrong = Color.FromHex("#B5452F");
    static readonly Color Primary = Color.FromHex("#3D5A80");

    static readonly Sprite Cell = new("cell");
    static readonly Sprite Raised = new("tile") { shadow = true };
    /// <summary>
    /// A border of 4 canvas pixels, written in world units at 108 pixels a unit.
    /// </summary>
    static readonly Sprite Slot = new("slot") { borderWidth = 4 / 108f, borderColor = Color.FromHex("#C9BFAA") };

    public static SceneDefinition Definition => new(Name, Build);

    static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = Paper;
        Box("Background", 540, 960, 1080, 1920, Paper, null);
        Label(null, "Wordmark", "Sumweave", 540, 330, 1000, 96, Ink);
        Label(null, "Tagline", "Drag the tiles so every sum is true.", 540, 450, 960, 40, Ink);

        string[] equation = ["3", "x", "4", "=", "12"];
        for (int i = 0; i < equation.Length; i++)
        {
            // The third entry, "4", is drawn as a raised tile; the others look like fixed cells.
            bool tile = i == 2;
            // Centres run 188, 364, 540, 716, 892, so the row is centred on 540 with 16 px between
            // the 160 px squares.
            Square(equation[i], 188 + i * 176, 700, tile ? Tile : Fixed, tile ? Raised : Cell, Ink);
        }
        // The empty text gives a bare slot without a label. This row keeps the 176 px step, and
        // its four squares are again centred on 540.
        Square("", 276, 900, Color.white, Slot, Ink);
        Square("2", 452, 900, Tile, Raised, Ink);
        Square("9", 628, 900, Wrong, Raised, Color.white);
        Square("7", 804, 900, Right, Raised, Ink);

        string[] icons = ["hint", "gear", "trophy", "star", "calendar", "sound"];
        for (int i = 0; i < icons.Length; i++)
            Box("Icon " + icons[i], 165 + i * 150, 1140, 96, 96, Ink, new Sprite(icons[i]) { shape = SpriteShape.Icon, icon = icons[i] });

        var play = Box("PlayButton", 540, 1440, 600, 150, Primary, new Sprite("button") { shadow = true });
        play.AddComponent<Button>().onClick.AddListener(() => Log.Info(PlayLine));
        Label(play.transform, "Label", "Play", 540, 1440, 560, 48, Color.white);
    }

    static void Square(string text, float x, float y, Color fill, Sprite sprite, Color textColor)
    {
        var cell = Box("Cell " + text, x, y, 160, 160, fill, sprite);
        if (text.Length > 0) Label(cell.transform, "Number", text, x, y, 150, 96, textColor);
    }

    static GameObject Box(string name, float x, float y, float width, float height, Color color, Sprite? sprite)
    {
        var obj = new GameObject(name);
        Place(obj, x, y, width, height);
        var image = obj.AddComponent<Image>();
        image.color = color;
        image.sprite = sprite;
        return obj;
    }

    /// <summary>
    /// The px argument is the font size in canvas pixels; the box is a quarter taller, so 96 px
    /// text gets a height of 120.
    /// </summary>
    static void Label(Transform? parent, string name, string text, float x, float y, float width, float px, Color color)
    {
        var obj = new GameObject(name);
        // Parenting comes before Place, which then sets the world position, so the label lands on
        // its canvas point whatever the parent's own position.
        if (parent != null) obj.transform.SetParent(parent, false);
        Place(obj, x, y, width, px * 1.25f);
        var label = obj.AddComponent<Text>();
        label.text = text;
        label.fontSize = px / 108f;
        label.color = color;
    }

    // Canvas pixels to world units: 108 px a unit, canvas centre (540, 960) at the origin, y up.
    static void Place(GameObject obj, float x, float y, float width, float height)
    {
        // Subtracting y from 960 flips the axis: the Play button at (540, 1440) lands at (0,
        // -4.44), below the centre.
        obj.transform.position = new Vector3((x - 540f) / 108f, (960f - y) / 108f, 0);
        obj.transform.size = new Vector2(width, height) / 108f;
    }
}
