namespace Sumweave.Game.Meta.Calendar;

/// <summary>What a day cell shows: chooses its look.</summary>
public enum DatePickerDayButtonType { Today = 0, SelectedDay = 1, CurrentMonth = 2, OtherMonths = 3 }
