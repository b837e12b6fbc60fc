using System.Numerics;

namespace Sumweave.Desktop.Rendering;

/// <summary>One label to draw: its text at a pixel size, placed at <see cref="TopLeft"/> relative to the rotated centre.</summary>
internal readonly record struct TextCommand(string Text, Vector2 Centre, float Angle, Vector2 TopLeft, float Size, Raylib_cs.Color Color);
