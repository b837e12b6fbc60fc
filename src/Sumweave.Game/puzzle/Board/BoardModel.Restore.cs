namespace Sumweave.Game.Puzzle.Board;

// A board kept from an earlier launch: every tile back in its place, the tray in its order.
public sealed partial class BoardModel
{
    /// <summary>
    /// Puts tile i in <paramref name="places"/>[i] and the tray in the order <paramref name="tray"/>. False,
    /// and nothing changes, when they do not fit this board (a place out of range or taken twice, a tray
    /// order that is not this tray's cells).
    /// </summary>
    public bool Restore(IReadOnlyList<int> places, IReadOnlyList<int> tray)
    {
        if (places.Count != numbers.Length || tray.Count != trayOrder.Length) return false;
        var taken = new bool[tileAt.Length];
        foreach (int place in places)
        {
            if (place < 0 || place >= tileAt.Length || taken[place]) return false;
            taken[place] = true;
        }
        var inTray = new bool[tileAt.Length];
        foreach (int place in tray)
        {
            if (IsAnswer(place) || place < 0 || place >= tileAt.Length || inTray[place]) return false;
            inTray[place] = true;
        }
        Array.Fill(tileAt, Nowhere);
        for (int t = 0; t < numbers.Length; t++) Put(t, places[t]);
        for (int i = 0; i < trayOrder.Length; i++) trayOrder[i] = tray[i];
        return true;
    }
}
