using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>
/// The trophy list: one cell per month from this month back to the same month a year ago, each with
/// the month's calendar picture (muted, with the days won of the month) or, once earned, its trophy;
/// fillers complete the current year's row of three, a heading names this year and a separator the year before.
/// </summary>
public sealed class TrophyLevelListManager : Behaviour
{
    const int Months = 13;
    // The separators stand ahead of the month cells in the container.
    const int CellsAhead = 4;
    /// <summary>Alpha of a month not yet earned, so that it does not look as finished as an earned one.</summary>
    const float MutedAlpha = 0.4f;

    public GameObject? buttonsParrent;
    /// <summary>One month cell: child 0 the calendar picture, child 1 the month name, child 2 the trophy picture.</summary>
    public Template? levelButtonPrefab;
    public List<GameObject> levelListButton = new();
    public Template? emptyPrefab;
    public DateTime currDate;
    public DateTime dateFrom;
    public string currYear = "";
    public GameObject[] speratorObj = new GameObject[4];
    public Text[] speratorTxt = Array.Empty<Text>();
    /// <summary>The heading over this year's months; it shows <see cref="currYear"/>.</summary>
    public Text? currYearTxt;

    protected override void Start()
    {
        var now = Time.Now;
        currDate = now;
        currYear = now.Year.ToString(CultureInfo.InvariantCulture);
        dateFrom = now.AddYears(-1);
        if (buttonsParrent == null || levelButtonPrefab == null) return;

        for (int i = 0; i < Months; i++) levelListButton.Add(Instantiate(levelButtonPrefab, buttonsParrent.transform));
        foreach (var cell in levelListButton)
        {
            var trophy = DatePicker.TrophyOf(currDate);
            var calendar = cell.transform.GetChild(0).gameObject;
            var earnedPicture = cell.transform.GetChild(2).gameObject;
            if (trophy != null)
            {
                calendar.GetComponent<Image>()!.sprite = trophy.trophieCalander;
                earnedPicture.GetComponent<Image>()!.sprite = trophy.trophieUnlocked;
            }
            cell.transform.GetChild(1).GetComponent<Text>()!.text = currDate.ToString("MMM", CultureInfo.CurrentCulture);
            bool earned = DatePicker.Earned(currDate);
            calendar.SetActive(!earned);
            earnedPicture.SetActive(earned);
            ShowProgress(cell, currDate, earned);
            currDate = currDate.AddMonths(-1);
        }

        for (int m = now.Month; m % 3 != 0 && emptyPrefab != null; m++)
            Instantiate(emptyPrefab, buttonsParrent.transform).transform.SetSiblingIndex(now.Month + CellsAhead);

        var separator = speratorObj[(now.Month - 1) / 3];
        separator?.SetActive(true);
        foreach (var text in speratorTxt) text.text = dateFrom.Year.ToString(CultureInfo.InvariantCulture);
        if (currYearTxt != null) currYearTxt.text = currYear;
    }

    // Child 3, when the cell has one, counts the month's days won ("12/31") while its trophy is still to earn.
    static void ShowProgress(GameObject cell, DateTime month, bool earned)
    {
        var calendar = cell.transform.GetChild(0).GetComponent<Image>()!;
        calendar.color = calendar.color.WithAlpha(earned ? 1f : MutedAlpha);
        if (cell.transform.childCount < 4 || cell.transform.GetChild(3).GetComponentInChildren<Text>() is not { } days) return;
        cell.transform.GetChild(3).gameObject.SetActive(!earned);
        int inMonth = DateTime.DaysInMonth(month.Year, month.Month), won = 0;
        for (int day = 1; day <= inMonth; day++)
            if (Prefs.GetInt(PrefKeys.DayKey(new DateTime(month.Year, month.Month, day)), 0) == 1) won++;
        days.text = string.Create(CultureInfo.InvariantCulture, $"{won}/{inMonth}");
    }
}
