using Sumweave.Engine.Rendering;

namespace Sumweave.Game.Meta.Calendar;

/// <summary>The colours of the day cells, per type; days that cannot be chosen show a faded number.</summary>
public sealed record DayLook(Color today, Color selected, Color currentMonth, Color otherMonths, Color done, Color text, Color todayText)
{
    const float UnselectableAlpha = 0.3f;

    public Color Face(DatePickerDayButtonType type) => type switch
    {
        DatePickerDayButtonType.Today => today,
        DatePickerDayButtonType.SelectedDay => selected,
        DatePickerDayButtonType.CurrentMonth => currentMonth,
        _ => otherMonths,
    };

    public Color Text(DatePickerDayButtonType type, bool selectable)
    {
        var c = type is DatePickerDayButtonType.Today or DatePickerDayButtonType.SelectedDay ? todayText : text;
        return selectable ? c : c.WithAlpha(c.a * UnselectableAlpha);
    }
}
