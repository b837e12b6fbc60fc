/*
 * Holds fixed colours, each parsed once from its hex text when the type is first used, that scene
 * code passes to panels, labels and sprites.
 */
using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Scenes;

/// <summary>The colours every scene shares.</summary>
public static class Palette
{
    public static readonly Color Paper = Color.FromHex("#F6F1E7");
    public static readonly Color Ink = Color.FromHex("#293241");
    public static readonly Color FixedCell = Color.FromHex("#E6DCC8");
    public static readonly Color Slot = Color.FromHex("#FFFFFF");
    public static readonly Color SlotBorder = Color.FromHex("#C9BFAA");
    public static readonly Color Tile = Color.FromHex("#FFD166");
    public static readonly Color Right = Color.FromHex("#2A9D8F");
    public static readonly Color Wrong = Color.FromHex("#B5452F");
    public static readonly Color WrongText = Color.FromHex("#FFFFFF");
    public static readonly Color Primary = Color.FromHex("#3D5A80");
    public static readonly Color Secondary = Color.FromHex("#98C1D9");
    public static readonly Color Accent = Color.FromHex("#EE6C4D");
    public static readonly Color Gold = Color.FromHex("#E9B44C");
    /// <summary>
    /// The same RGB as Ink at 60% opacity, so what lies beneath stays visible. The hex is repeated,
    /// so a change to Ink does not reach it.
    /// </summary>
    public static readonly Color Veil = Color.FromHex("#293241").WithAlpha(0.6f);
}
