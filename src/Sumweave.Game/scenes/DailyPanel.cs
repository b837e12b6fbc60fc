/*
 * Assembles the daily-puzzle screen and wires it to two components on the panel:
 * `PuzzleCalenderManager`, which handles Play and the trophy notice, and `DatePicker`, which
 * handles the month and its days. `Build` creates both before the controls, because the buttons
 * bind to their methods and the finished images, labels and cells are stored in their fields.
 * `Calendar` fills the picker, with `DayCell` making one cell at a time, and `TrophyNotice` fills
 * the manager. The panel is handed over hidden, through `menu.dailyPuzzlePanel` and the return
 * value.
 */
using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Rendering;
using Sumweave.Engine.UI;
using Sumweave.Game.Meta;
using Sumweave.Game.Meta.Calendar;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Scenes;

/// <summary>
/// The daily-puzzle screen: a month calendar on a card (arrows for months and years, weekday names,
/// 42 day cells), the month's trophy and the Play button below it, and the notice of a new trophy.
/// </summary>
public static class DailyPanel
{
    /// <summary>
    /// The card's centre and height follow from these two edges: (270 + 1330) / 2 = 800 and 1330 -
    /// 270 = 1060. The trophy and Play button have fixed positions, so moving the bottom edge does
    /// not move them.
    /// </summary>
    const float CardTop = 270, CardBottom = 1330;
    /// <summary>
    /// The pitches run from centre to centre, leaving gaps of 130 - 122 = 8 px between columns and
    /// 122 - 112 = 10 px between rows. The sixth row is centred at 580 + 5 * 122 = 1190 and ends at
    /// 1246, inside the card's bottom edge at 1330.
    /// </summary>
    const float CellW = 122, CellH = 112, Pitch = 130, RowPitch = 122, FirstRowY = 580;

    static readonly DayLook Look = new(today: Palette.Primary, selected: Palette.Primary, currentMonth: Palette.Slot,
        otherMonths: Palette.FixedCell.WithAlpha(0.5f), done: Palette.Right, text: Palette.Ink, todayText: Color.white);

    public static GameObject Build(MainMenuManager menu, LevelSettings? levels, Action openTrophies)
    {
        var panel = MenuParts.Cover(null, "Daily puzzle panel", 0, 1920);
        var t = panel.transform;
        var header = MenuParts.Header(t, "Daily puzzle", menu.ClickOnBackBtnDaily);
        MenuParts.Round(header.transform, "Trophy list", 970, 120, 130, Palette.Gold, "trophy", openTrophies);

        var manager = panel.AddComponent<PuzzleCalenderManager>();
        // Handed on as it comes, null included, when the levels could not be loaded.
        manager.levelSettings = levels;
        var picker = panel.AddComponent<DatePicker>();
        picker.puzzleCalenderManager = manager;
        picker.dayLook = Look;
        Calendar(t, picker);

        picker.trophyImg = Ui.Panel(t, "Month trophy", 220, 1490, 200, 200, Color.white, Sprites.Icon("trophy-locked"));
        Ui.Label(t, "Trophy hint", "Solve every day of a month to earn its trophy", 540, 1660, 960, 50, 32, Palette.Ink.WithAlpha(0.6f));
        manager.playDailyBtn = Ui.Button(t, "Play daily", 660, 1490, 560, 160, Palette.Primary, "play", "Play", manager.ClickOnPlayDailyLevel);
        TrophyNotice(manager);
        panel.SetActive(false);
        menu.dailyPuzzlePanel = panel;
        return panel;
    }

    static void Calendar(Transform parent, DatePicker picker)
    {
        var card = Ui.Panel(parent, "Calendar", 540, (CardTop + CardBottom) / 2f, 1000, CardBottom - CardTop, Palette.Slot, Sprites.Card);
        var t = card.transform;
        const float arrowsY = CardTop + 90;
        picker.previousYearButton = Arrow(t, "Previous year", 110, arrowsY, "chevrons-left", picker.ShowPreviousYear);
        picker.previousMonthButton = Arrow(t, "Previous month", 215, arrowsY, "chevron-left", picker.ShowPreviousMonth);
        picker.headerText = Ui.Label(t, "Month", "", 540, arrowsY, 500, 80, 56, Palette.Ink);
        picker.nextMonthButton = Arrow(t, "Next month", 865, arrowsY, "chevron-right", picker.ShowNextMonth);
        picker.nextYearButton = Arrow(t, "Next year", 970, arrowsY, "chevrons-right", picker.ShowNextYear);

        // .NET lists these names from Sunday at index 0, so the sum is wrapped to start at the
        // picker's first day. With Monday (1), column 0 takes names[1] and column 6 takes names[7
        // % 7], Sunday. The labels are written once, in the culture current at build time.
        var names = CultureInfo.CurrentCulture.DateTimeFormat.AbbreviatedDayNames;
        for (int col = 0; col < 7; col++)
            Ui.Label(t, "Weekday", names[((int)picker.FirstDayOfWeek + col) % 7], ColumnX(col), FirstRowY - 95, CellW, 44, 32,
                Palette.Ink.WithAlpha(0.55f));

        // Behind the cells: it shows as a ring round the chosen cell.
        picker.choiceMarker = Ui.Panel(t, "Chosen day", 0, 0, CellW + 16, CellH + 16, Palette.Accent, Sprites.CellAtRest with { borderWidth = 0 }).gameObject;
        // Cells are added row by row from the top left, so a cell's place in `dayButtons` gives
        // its position: index 9 is column 2, row 1, at x = 540 - 130 = 410 and y = 580 + 122 =
        // 702. Keep this order if the grid changes.
        for (int i = 0; i < DatePicker.CellCount; i++)
            picker.dayButtons.Add(DayCell(t, ColumnX(i % 7), FirstRowY + (i / 7) * RowPitch));
    }

    /// <summary>
    /// Column 3 is the middle one, at the canvas centre of 540; the outer columns fall at 150 and
    /// 930.
    /// </summary>
    static float ColumnX(int col) => 540 + (col - 3) * Pitch;

    static Button Arrow(Transform parent, string name, float x, float y, string icon, Action onClick) =>
        MenuParts.Round(parent, name, x, y, 96, Palette.Secondary, icon, onClick, Palette.Ink);

    static DatePicker_DayButton DayCell(Transform parent, float x, float y)
    {
        // The pointer target is invisible, so a cell that cannot be chosen is not dimmed as a whole.
        var hit = Ui.Panel(parent, "Day", x, y, CellW, CellH, Palette.Slot.WithAlpha(0f), Sprites.Plain);
        hit.raycastTarget = true;
        var day = hit.gameObject.AddComponent<DatePicker_DayButton>();
        day.button = hit.gameObject.AddComponent<Button>();
        // Children take the same x and y as their parent because positions are canvas px, not
        // offsets from the parent. Face, number and check mark are added in that order, so that
        // the face does not cover the other two.
        day.face = Ui.Panel(hit.transform, "Face", x, y, CellW, CellH, Palette.Slot, Sprites.CellAtRest);
        day.text = Ui.Label(hit.transform, "Number", "", x, y, CellW - 16, 56, 44, Palette.Ink);
        day.doneMark = Ui.Panel(hit.transform, "Done", x, y, 64, 64, Color.white, Sprites.Icon("check")).gameObject;
        return day;
    }

    /// <summary>
    /// Placed under the manager's own panel, so it disappears with the daily screen, and built last
    /// so that it lies over the calendar. The picture and the empty month label are stored in the
    /// manager's fields, to be filled for the month that was won.
    /// </summary>
    static void TrophyNotice(PuzzleCalenderManager manager)
    {
        var (panel, card) = MenuParts.Dialog(manager.transform, "Trophy notice", 960, 820, 860, "Trophy earned!");
        manager.trophyNoticeImg = Ui.Panel(card.transform, "Trophy", 540, 930, 300, 300, Color.white, Sprites.Icon("trophy-locked"));
        manager.trophyNoticeTxt = Ui.Label(card.transform, "Month", "", 540, 1130, 700, 70, 48, Palette.Ink);
        Ui.Button(card.transform, "Receive", 540, 1270, 440, 140, Palette.Primary, "check", "Receive", manager.ClickOnReceiveBtn);
        manager.trophyPanel = panel;
        panel.SetActive(false);
    }
}
