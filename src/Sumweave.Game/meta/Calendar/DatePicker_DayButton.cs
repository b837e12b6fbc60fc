using Sumweave.Engine.Core;
using Sumweave.Engine.UI;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>One day cell of the calendar: a press on a selectable cell chooses its day for the daily puzzle.</summary>
public sealed class DatePicker_DayButton : Behaviour
{
    public DateTime Date;
    public DatePickerDayButtonType Type;
    public DatePicker? DatePicker;
    public Button? button;
    /// <summary>The day number.</summary>
    public Text? text;
    /// <summary>The cell's face, coloured by type and by completion.</summary>
    public Image? face;
    /// <summary>Shown in place of the number once the day's puzzle is won.</summary>
    public GameObject? doneMark;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        button?.onClick.AddListener(Clicked);
    }

    public void Clicked()
    {
        if (button == null || !button.interactable) return;
        Prefs.SetString(Meta.PrefKeys.CurrentDailyPuzzleButton, Meta.PrefKeys.DayKey(Date));
        DatePicker?.DayChosen();
    }

    /// <summary>Shows the cell for its date: hidden or shown, done (no number) or open, selectable or not.</summary>
    public void Show(bool shown, bool done, bool selectable, DayLook? look)
    {
        gameObject.SetActive(shown);
        if (button != null) button.interactable = selectable;
        if (text != null)
        {
            text.text = Date.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
            text.gameObject.SetActive(!done);
            if (look != null) text.color = look.Text(Type, selectable);
        }
        if (face != null && look != null) face.color = done ? look.done : look.Face(Type);
        doneMark?.SetActive(done);
    }
}
