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
public sealed partial class DatePicker : Behaviour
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

    internal static bool Earned(DateTime month) => Prefs.GetInt(PrefKeys.MonthTrophyKey(month), 0) == 1;

    internal static Trophie? TrophyOf(DateTime month)
    {
        var trophies = MainMenuManager.instance?.levelSettings?.trophies;
        return trophies != null && trophies.Length == 12 ? trophies[month.Month - 1] : null;
    }
}
