/*
 * Rebuilds the calendar view from VisibleDate and the stored results. Redraw dates and styles the
 * cells, then settles the trophy and places the marker, which depends on those dates. Drawing also
 * writes: a month found without an open day has its trophy stored.
 */
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>Drawing the shown month: the header, the arrows within the range, the 42 cells and the trophy.</summary>
public sealed partial class DatePicker
{
    /// <summary>Draws the visible month; a month with no open day earns its trophy.</summary>
    public void Redraw()
    {
        string header = VisibleDate.ToString("MMMM yyyy", Culture);
        if (headerText != null) headerText.text = header;
        UpdateArrows();
        var today = Time.Now.Date;
        var first = new DateTime(VisibleDate.Year, VisibleDate.Month, 1);
        // Goes back at most six days. With Monday first and the 1st on a Wednesday, the grid
        // starts two days earlier and the 1st is cell 2; even 6 + 31 = 37 cells fit in 42.
        var start = first;
        while (start.DayOfWeek != FirstDayOfWeek) start = start.AddDays(-1);
        bool openDay = false;
        for (int i = 0; i < dayButtons.Count && i < CellCount; i++)
        {
            var cell = dayButtons[i];
            var date = start.AddDays(i);
            bool inMonth = date.Year == first.Year && date.Month == first.Month;
            cell.Date = date;
            cell.DatePicker = this;
            // The first match wins, so a selected today is drawn as selected.
            cell.Type = date == SelectedDate?.Date ? DatePickerDayButtonType.SelectedDay
                : date == today ? DatePickerDayButtonType.Today
                : inMonth ? DatePickerDayButtonType.CurrentMonth
                : DatePickerDayButtonType.OtherMonths;
            bool shown = cell.Type switch
            {
                DatePickerDayButtonType.Today => inMonth,
                DatePickerDayButtonType.OtherMonths => ShowDatesInOtherMonths,
                _ => true,
            };
            bool done = Prefs.GetInt(PrefKeys.DayKey(date), 0) == 1;
            // Only days up to today can be played; a won day never again.
            cell.Show(shown, done, selectable: !done && date <= today, dayLook);
            // Selectable is not tested, so a day still to come can hold the trophy back too.
            if (!done && shown && header[..3] == date.ToString("MMM", Culture)) openDay = true;
        }
        if (!openDay) EarnTrophy();
        PlaceMarker();
    }

    void EarnTrophy()
    {
        // Read before the key is written; afterwards it would be true every time and the notice
        // would never show.
        bool already = Earned(VisibleDate);
        Prefs.SetInt(PrefKeys.MonthTrophyKey(VisibleDate), 1);
        ChangeTrophy();
        if (!already) puzzleCalenderManager?.ShowTrophyNotice(TrophyOf(VisibleDate), VisibleDate.ToString("MMMM yyyy", Culture));
    }

    void UpdateArrows()
    {
        // An arrow works if its target month overlaps the range. With FromDate on 15 March, April
        // can go back because March's last tick is later than that, but March can't.
        var first = new DateTime(VisibleDate.Year, VisibleDate.Month, 1);
        SetArrow(previousMonthButton, !FromDateEnabled || first.AddTicks(-1) >= FromDate);
        SetArrow(nextMonthButton, !ToDateEnabled || first.AddMonths(1) <= ToDate);
        SetArrow(previousYearButton, !FromDateEnabled || first.AddYears(-1).AddMonths(1).AddTicks(-1) >= FromDate);
        SetArrow(nextYearButton, !ToDateEnabled || first.AddYears(1) <= ToDate);
    }

    static void SetArrow(Button? arrow, bool enabled)
    {
        if (arrow != null) arrow.interactable = enabled;
    }

    void PlaceMarker()
    {
        if (choiceMarker == null) return;
        string chosen = Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton);
        // No marker is shown while Play is disabled or the chosen day's cell is hidden.
        var cell = puzzleCalenderManager?.playDailyBtn?.interactable == true
            ? dayButtons.FirstOrDefault(c => c.gameObject.activeSelf && PrefKeys.DayKey(c.Date) == chosen)
            : null;
        choiceMarker.SetActive(cell != null);
        if (cell != null) choiceMarker.transform.position = cell.transform.position;
    }
}
