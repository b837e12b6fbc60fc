using System.Globalization;
using System.Text;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Puzzle.Board;

/// <summary>
/// One level in play as plain data: the tiles and their numbers, the places (answer cells, then tray
/// cells) and which tile stands where, the tray order, and the equations. A tile being carried is
/// "held": it has left its place (which reads empty) and remembers it. Moves are decided here by the
/// board's rules and applied and reverted as values; the scene's objects follow.
/// </summary>
public sealed partial class BoardModel
{
    /// <summary>No tile, no place.</summary>
    public const int Nowhere = -1;
    /// <summary>A drop target: the tray area between the tray cells.</summary>
    public const int TrayArea = -2;

    readonly string[] numbers;
    readonly string[] answers;
    readonly SlabLine[] slabs;
    readonly int[] tileAt;
    readonly int[] placeOf;
    readonly bool[] held;
    readonly int[] trayOrder;
    readonly StringBuilder text = new();
    readonly Comparison<int> byTrayValue;

    /// <param name="tiles">The tiles' numbers; tile i starts in tray cell i.</param>
    /// <param name="answers">The number each answer cell expects, in hint order.</param>
    public BoardModel(IReadOnlyList<string> tiles, IReadOnlyList<string> answers, int trayCells, IReadOnlyList<SlabLine> slabs)
    {
        if (trayCells < tiles.Count) throw new ArgumentException("the tray has fewer cells than tiles", nameof(trayCells));
        numbers = tiles.ToArray();
        this.answers = answers.ToArray();
        this.slabs = slabs.ToArray();
        tileAt = new int[answers.Count + trayCells];
        Array.Fill(tileAt, Nowhere);
        placeOf = new int[tiles.Count];
        held = new bool[tiles.Count];
        trayOrder = new int[trayCells];
        for (int i = 0; i < trayCells; i++) trayOrder[i] = answers.Count + i;
        for (int t = 0; t < tiles.Count; t++) Put(t, answers.Count + t);
        byTrayValue = (a, b) => TrayValue(a).CompareTo(TrayValue(b));
    }

    /// <summary>The model of a level file as it starts: every tile in its tray cell.</summary>
    public static BoardModel Of(LevelData level)
    {
        var answerPlace = new Dictionary<LevelCell, int>();
        for (int i = 0; i < level.AnswerCells.Count; i++) answerPlace[level.AnswerCells[i]] = i;
        var lines = level.Slabs.Select(s => new SlabLine(
            s.cells.Select(c => c.kind == CellKind.Answer ? "" : c.text).ToArray(),
            s.cells.Select(c => c.kind == CellKind.Answer ? answerPlace[c] : Nowhere).ToArray())).ToList();
        return new BoardModel(level.Tray, level.AnswerCells.Select(c => c.text).ToList(), level.trayCells, lines);
    }

    public int TileCount => numbers.Length;
    public int AnswerCount => answers.Length;
    public int SlabCount => slabs.Length;

    public bool IsAnswer(int place) => place >= 0 && place < answers.Length;

    /// <summary>The tile standing in a place, or <see cref="Nowhere"/> (also while its tile is held).</summary>
    public int TileAt(int place) => tileAt[place];

    /// <summary>The place a tile stands in, or was lifted from while it is held.</summary>
    public int PlaceOf(int tile) => placeOf[tile];

    public bool IsHeld(int tile) => held[tile];

    public string Number(int tile) => numbers[tile];

    /// <summary>The tray places in tray order.</summary>
    public ReadOnlySpan<int> TrayOrder => trayOrder;

    /// <summary>The first tray place in tray order with no tile, or <see cref="Nowhere"/>.</summary>
    public int FirstEmptyTrayPlace()
    {
        foreach (int place in trayOrder)
            if (tileAt[place] == Nowhere) return place;
        return Nowhere;
    }

    /// <summary>The equation's text, the cells joined in reading order; an empty answer cell reads "Z".</summary>
    public string SlabText(int slab)
    {
        var line = slabs[slab];
        text.Clear();
        for (int i = 0; i < line.places.Length; i++)
        {
            int place = line.places[i];
            if (place == Nowhere) text.Append(line.symbols[i]);
            else text.Append(tileAt[place] == Nowhere ? "Z" : numbers[tileAt[place]]);
        }
        return text.ToString();
    }

    /// <summary>Orders the tray by the tiles' values, empty cells last (not a stable sort: equal values may swap).</summary>
    public void SortTray() => Array.Sort(trayOrder, byTrayValue);

    int TrayValue(int place) => tileAt[place] == Nowhere ? int.MaxValue : ValueOf(numbers[tileAt[place]]);

    /// <summary>A tray cell's sort value: its tile's number as an integer; no tile, or no integer, sorts last.</summary>
    public static int ValueOf(string? number) =>
        number != null && int.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : int.MaxValue;

    /// <summary>A tile leaves its place to be carried; the place reads empty until the tile is dropped.</summary>
    public void Lift(int tile)
    {
        if (held[tile]) return;
        tileAt[placeOf[tile]] = Nowhere;
        held[tile] = true;
    }

    void Put(int tile, int place)
    {
        tileAt[place] = tile;
        placeOf[tile] = place;
        held[tile] = false;
    }
}
