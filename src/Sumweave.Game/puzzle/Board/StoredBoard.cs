using System.Text.Json;
using Sumweave.Engine.Diagnostics;

namespace Sumweave.Game.Puzzle.Board;

/// <summary>
/// A level left before it was won, kept in the preference store under <see cref="Key"/> (one key of
/// our own, outside the stored progress): the level's name, its tiles' numbers, where each tile
/// stands, the tray order and the stopwatch in seconds.
/// </summary>
public sealed record StoredBoard(string level, string[] tiles, int[] places, int[] tray, float seconds)
{
    public const string Key = "Board_InPlay";

    public static StoredBoard Of(BoardModel model, string level, float seconds) => new(level,
        Enumerable.Range(0, model.TileCount).Select(model.Number).ToArray(),
        Enumerable.Range(0, model.TileCount).Select(model.PlaceOf).ToArray(),
        model.TrayOrder.ToArray(), seconds);

    public string Write() => JsonSerializer.Serialize(this, GameJson.Default.StoredBoard);

    /// <summary>The stored board of <paramref name="level"/>, or null when none is kept for it (another level's is no concern here).</summary>
    public static StoredBoard? Read(string? text, string level)
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            var stored = JsonSerializer.Deserialize(text, GameJson.Default.StoredBoard);
            if (stored?.level == level && stored.tiles != null && stored.places != null && stored.tray != null) return stored;
            if (stored?.level == level) Ignored(level);
            return null;
        }
        catch (JsonException)
        {
            Log.Warning($"The stored board ({Key}) is damaged and was ignored");
            return null;
        }
    }

    /// <summary>Puts the model as stored; false, with one log line, when the stored board does not fit the level any more.</summary>
    public bool RestoreInto(BoardModel model)
    {
        bool sameTiles = tiles.Length == model.TileCount && tiles.Select((n, t) => n == model.Number(t)).All(same => same);
        if (sameTiles && float.IsFinite(seconds) && seconds >= 0 && model.Restore(places, tray)) return true;
        Ignored(level);
        return false;
    }

    static void Ignored(string level) => Log.Warning($"The stored board of level {level} does not fit its level file and was ignored");
}
