using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;
using Sumweave.Game.Puzzle.Levels;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>
/// The month calendar of the daily puzzles: 42 day cells from the culture's first day of the week,
/// month and year arrows kept within the last twelve months, completed days without a number and not
/// selectable, days after today not selectable, and the month's trophy, earned once every day is done.
/// </summary>
public sealed class DatePicker : Behaviour
{
    public const int CellCount = 42;

    public PuzzleCalenderManager? puzzleCalenderManager;
    public Image? trophyImg;
    public Text? headerText;
    public Button? previousMonthButton, nextMonthButton, previousYearButton, nextYearButton;
    /// <summary>The 42 day cells, in rows of seven.</summary>
    public List<DatePicker_DayButton> dayButtons = new();
    /// <summary>Marks the cell of the day chosen last, when that day is in view.</summary>
    public GameObject? choiceMarker;
    public DayLook? dayLook;
    public bool ShowDatesInOtherMonths;
    public DayOfWeek FirstDayOfWeek = CultureInfo.CurrentCulture.DateTimeFormat.FirstDayOfWeek;

    /// <summary>A date inside the month shown.</summary>
    public DateTime VisibleDate;
    /// <summary>The calendar's own selected date (drawn as the selected day); the game never changes it.</summary>
    public DateTime? SelectedDate;
    public DateTime FromDate, ToDate;
    public bool FromDateEnabled = true, ToDateEnabled = true;

    static CultureInfo Culture => CultureInfo.CurrentCulture;

    protected override void Start()
    {
        VisibleDate = Time.Now.Date;
        SetUpDateRange();
        OpenSpecificMonth();
        ChangeTrophy();
        Redraw();
        foreach (var arrow in new[] { previousMonthButton, nextMonthButton, previousYearButton, nextYearButton })
            if (arrow != null && arrow.GetComponent<HoldToRepeat>() == null) arrow.gameObject.AddComponent<HoldToRepeat>();
    }

    void SetUpDateRange()
    {
        var now = Time.Now;
        FromDate = now.AddYears(-1);
        ToDate = now;
    }

    // Back from a won calendar puzzle: show the month of the day just played, once.
    void OpenSpecificMonth()
    {
        if (Prefs.GetInt(PrefKeys.DailyPuzzleCompleted, 0) != 1) return;
        if (long.TryParse(Prefs.GetString(PrefKeys.CurrentDailyPuzzleButton), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            VisibleDate = new DateTime(ticks);
        Prefs.SetInt(PrefKeys.DailyPuzzleCompleted, 0);
    }

    public void ShowPreviousMonth() => ChangeMonth(VisibleDate.AddMonths(-1), refreshTrophy: true);
    public void ShowNextMonth() => ChangeMonth(VisibleDate.AddMonths(1), refreshTrophy: true);
    public void ShowPreviousYear() => ChangeMonth(VisibleDate.AddYears(-1), refreshTrophy: false);
    public void ShowNextYear() => ChangeMonth(VisibleDate.AddYears(1), refreshTrophy: false);

    void ChangeMonth(DateTime visible, bool refreshTrophy)
    {
        VisibleDate = visible;
        if (refreshTrophy) ChangeTrophy();
        Redraw();
    }

    /// <summary>Shows the visible month's trophy, earned or locked.</summary>
    public void ChangeTrophy()
    {
        var trophy = TrophyOf(VisibleDate);
        if (trophy == null || trophyImg == null) return;
        trophyImg.sprite = Earned(VisibleDate) ? trophy.trophieUnlocked : trophy.trophieLocked;
    }

    /// <summary>A cell was chosen: Play can start, and the marker moves to the cell.</summary>
    public void DayChosen()
    {
        puzzleCalenderManager?.EnablePlay();
        PlaceMarker();
    }

    /// <summary>Draws the visible month; a month with no open day earns its trophy.</summary>
    public void Redraw()
    {
        string header = VisibleDate.ToString("MMMM yyyy", Culture);
        if (headerText != null) headerText.text = header;
        UpdateArrows();
        var today = Time.Now.Date;
        var first = new DateTime(VisibleDate.Year, VisibleDate.Month, 1);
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
            if (!done && shown && header[..3] == date.ToString("MMM", Culture)) openDay = true;
        }
        if (!openDay) EarnTrophy();
        PlaceMarker();
    }

    void EarnTrophy()
    {
        bool already = Earned(VisibleDate);
        Prefs.SetInt(PrefKeys.MonthTrophyKey(VisibleDate), 1);
        ChangeTrophy();
        if (!already) puzzleCalenderManager?.ShowTrophyNotice(TrophyOf(VisibleDate), VisibleDate.ToString("MMMM yyyy", Culture));
    }

    void UpdateArrows()
    {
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
        var cell = puzzleCalenderManager?.playDailyBtn?.interactable == true
            ? dayButtons.FirstOrDefault(c => c.gameObject.activeSelf && PrefKeys.DayKey(c.Date) == chosen)
            : null;
        choiceMarker.SetActive(cell != null);
        if (cell != null) choiceMarker.transform.position = cell.transform.position;
    }

    static bool Earned(DateTime month) => Prefs.GetInt(PrefKeys.MonthTrophyKey(month), 0) == 1;

    static Trophie? TrophyOf(DateTime month)
    {
        var trophies = MainMenuManager.instance?.levelSettings?.trophies;
        return trophies != null && trophies.Length == 12 ? trophies[month.Month - 1] : null;
    }
}
