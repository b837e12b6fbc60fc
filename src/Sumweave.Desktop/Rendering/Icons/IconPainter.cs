/*
 * Maps icon names to the methods that paint them and runs the one asked for. The table is filled
 * when the type is initialised, first with the fixed entries and then with a trophy and a calendar
 * page for each month. Draw looks the name up, makes an IconPen and hands it to the painter found,
 * which draws through the given ShapePainter.
 */
using System.Numerics;
using RColor = Raylib_cs.Color;

namespace Sumweave.Desktop.Rendering.Icons;

/// <summary>Draws the game's icons by name from simple shapes, in the largest square that fits the rectangle.</summary>
internal static class IconPainter
{
    static readonly Dictionary<string, Action<IconPen>> Icons = new()
    {
        ["back"] = ControlIcons.Back,
        ["pause"] = ControlIcons.Pause,
        ["play"] = ControlIcons.Play,
        ["check"] = ControlIcons.Check,
        ["cross"] = ControlIcons.Cross,
        ["sort"] = ControlIcons.Sort,
        ["undo"] = ControlIcons.Undo,
        ["share"] = ControlIcons.Share,
        ["gear"] = ThingIcons.Gear,
        ["hint"] = ThingIcons.Hint,
        ["trophy"] = ThingIcons.Trophy,
        ["star"] = ThingIcons.Star,
        ["calendar"] = ThingIcons.Calendar,
        ["wheel"] = ThingIcons.Wheel,
        ["lock"] = ThingIcons.Lock,
        ["leaderboard"] = ThingIcons.Leaderboard,
        ["chart"] = ChartIcon.Draw,
        ["sound"] = SettingIcons.Sound,
        ["sound-off"] = SettingIcons.SoundOff,
        ["timer"] = SettingIcons.Timer,
        ["vibration"] = SettingIcons.Vibration,
        ["chevron-left"] = MenuIcons.ChevronLeft,
        ["chevron-right"] = MenuIcons.ChevronRight,
        ["chevrons-left"] = MenuIcons.ChevronsLeft,
        ["chevrons-right"] = MenuIcons.ChevronsRight,
        ["levels"] = MenuIcons.Levels,
        ["question"] = MenuIcons.Question,
        ["pointer"] = MenuIcons.Pointer,
        ["switch-on"] = MenuIcons.SwitchOn,
        ["switch-off"] = MenuIcons.SwitchOff,
        ["trophy-locked"] = TrophyIcons.Locked,
        ["hand"] = ThingIcons.Hand,
    };

    /// <summary>
    /// The initialiser above runs before this body, so the table already exists here. Each month
    /// adds two keys, such as trophy-january and calendar-january for m = 0.
    /// </summary>
    static IconPainter()
    {
        for (int m = 0; m < 12; m++)
        {
            Icons["trophy-" + TrophyIcons.MonthNames[m]] = TrophyIcons.Earned(m);
            Icons["calendar-" + TrophyIcons.MonthNames[m]] = TrophyIcons.Calendar(m);
        }
    }

    /// <summary>Draws the icon centred on the current origin; an unknown name draws nothing.</summary>
    public static void Draw(string? name, Vector2 size, ShapePainter shapes, RColor color)
    {
        if (name == null || !Icons.TryGetValue(name, out var paint)) return;
        // The shorter side sets the scale: a size of 40 by 24 gives a 24-pixel square. A zero or
        // negative side fails the test below, and nothing is drawn.
        float unit = MathF.Min(size.X, size.Y);
        if (unit > 0) paint(new IconPen(unit, shapes, color));
    }
}
