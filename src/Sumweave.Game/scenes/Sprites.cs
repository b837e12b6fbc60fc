using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Scenes;

/// <summary>The shapes scenes draw with.</summary>
public static class Sprites
{
    /// <summary>A cell or tile at rest: rounded, with a thin warm outline.</summary>
    public static readonly Sprite CellAtRest = new("cell")
    {
        borderWidth = Ui.Px(4), borderColor = Palette.SlotBorder,
    };

    /// <summary>A pressed tile or a highlighted answer cell: a thick primary outline and a lift shadow.</summary>
    public static readonly Sprite CellPressed = new("cell-pressed")
    {
        borderWidth = Ui.Px(10), borderColor = Palette.Primary, shadow = true,
    };

    public static readonly Sprite Button = new("button") { shadow = true };
    public static readonly Sprite Card = new("card") { cornerRadius = 0.08f, shadow = true };
    public static readonly Sprite Round = new("round") { shape = SpriteShape.Circle, shadow = true };
    public static readonly Sprite Disc = new("disc") { shape = SpriteShape.Circle };
    public static readonly Sprite Pill = new("pill") { cornerRadius = 0.5f };
    public static readonly Sprite Plain = new("plain") { cornerRadius = 0f };
    /// <summary>A chart bar: only its top corners would show rounding, so a small radius.</summary>
    public static readonly Sprite Bar = new("bar") { cornerRadius = 0.3f };
    public static readonly Sprite TrayArea = new("tray") { cornerRadius = 0.12f };

    /// <summary>The settings switches' on and off pictures.</summary>
    public static readonly Sprite SwitchOn = Icon("switch-on");
    public static readonly Sprite SwitchOff = Icon("switch-off");

    public static Sprite Icon(string name) => new(name) { shape = SpriteShape.Icon, icon = name };
}
