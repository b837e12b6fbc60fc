using System.Globalization;
using Sumweave.Engine.Core;
using Sumweave.Engine.Timing;
using Sumweave.Engine.UI;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>
/// The trophy list: one cell per month from this month back to the same month a year ago, each with
/// the month's calendar picture or, once earned, its trophy; fillers complete the current year's row
/// of three and a separator names the year before.
/// </summary>
public sealed class TrophyLevelListManager : Behaviour
{
    const int Months = 13;
    // The separators stand ahead of the month cells in the container.
    const int CellsAhead = 4;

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
            currDate = currDate.AddMonths(-1);
        }

        for (int m = now.Month; m % 3 != 0 && emptyPrefab != null; m++)
            Instantiate(emptyPrefab, buttonsParrent.transform).transform.SetSiblingIndex(now.Month + CellsAhead);

        var separator = speratorObj[(now.Month - 1) / 3];
        separator?.SetActive(true);
        foreach (var text in speratorTxt) text.text = dateFrom.Year.ToString(CultureInfo.InvariantCulture);
    }
}
