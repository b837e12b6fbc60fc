namespace Sumweave.Game.Puzzle;

/// <summary>Tags and the physics layer the board's objects carry.</summary>
public static class BoardTags
{
    /// <summary>An answer cell on the board.</summary>
    public const string Answer = "Ans";
    /// <summary>The object covering the tray area.</summary>
    public const string TrayArea = "AnsHolder";
    /// <summary>Physics layer of every cell's and the tray area's collider.</summary>
    public const int DropLayer = 8;
}
