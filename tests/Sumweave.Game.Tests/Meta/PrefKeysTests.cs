/*
 * Pins down the exact text of the preference keys, because a changed key would no longer find what
 * players have already stored. It covers the constants, the keys built per mode and level, the day
 * keys and the month trophy keys. Day keys must not depend on the time of day or the culture,
 * whereas month keys do follow the culture. Tests that change the current culture put it back in a
 * finally block, so that a failure does not carry over to other tests.
 */
using System.Globalization;
using System.Reflection;
using Sumweave.Engine.Hosting;
using Sumweave.Game.Meta;
using Sumweave.Game.Platform;

namespace Sumweave.Game.Tests.Meta;

public sealed class PrefKeysTests
{
    /// <summary>
    /// A plain date at midnight, the moment to which every time on that day must be reduced.
    /// </summary>
    static readonly DateTime Dec22 = new(2026, 12, 22);

    [Fact]
    public void NoTwoKeysShareAText()
    {
        // Reflection picks up the string constants, so a new key is checked without touching the
        // test. The pattern and the default named here are left out of the comparison.
        var keys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name != nameof(PrefKeys.MonthTrophyPattern) && f.Name != nameof(PrefKeys.TroasDefault))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        // Ordinal comparison treats keys that differ in case as different.
        Assert.Equal(keys.Count, keys.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData(0, "Current_Lvl", "Total_Lvl")]
    [InlineData(1, "Current_Lvl_1", "Total_Lvl_1")]
    [InlineData(2, "Current_Lvl_2", "Total_Lvl_2")]
    [InlineData(3, "Current_Lvl_3", "Total_Lvl_3")]
    public void EachModeHasItsOwnProgressKeys(int mode, string current, string total)
    {
        // Mode 0 uses the bare name without a number; the other modes append theirs.
        Assert.Equal(current, PrefKeys.CurrentLvlKey(mode));
        Assert.Equal(total, PrefKeys.TotalLvlKey(mode));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(-1)]
    public void ModesWithoutALevelArrayHaveNoProgressKey(int mode)
    {
        // Throwing keeps such a mode from quietly writing over another's progress. Mode 6, which
        // the random level button stores, is among them.
        Assert.Throws<ArgumentOutOfRangeException>(() => PrefKeys.CurrentLvlKey(mode));
        Assert.Throws<ArgumentOutOfRangeException>(() => PrefKeys.TotalLvlKey(mode));
    }

    [Fact]
    public void MarkerKeysJoinPrefixModeAndPlainLevelNumber()
    {
        Assert.Equal("StageStarted_Progression_7", PrefKeys.StageStartedKey("Progression", 7));
        Assert.Equal("StageEnded_Legend_120", PrefKeys.StageEndedKey("Legend", 120));
        Assert.Equal("AddedCustom_StageEnded_10", PrefKeys.AddedCustomStageEndedKey(10));
        Assert.Equal("tROASBanner", PrefKeys.TroasKey("Banner"));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(13, 45, 0, 0)]
    [InlineData(23, 59, 59, 999)]
    public void DayKeyDependsOnlyOnTheDate(int hour, int minute, int second, int millisecond)
    {
        var chosen = new DateTime(2026, 12, 22, hour, minute, second, millisecond);

        // The last case is one millisecond before the next day and must still give the key of the
        // 22nd.
        Assert.Equal(PrefKeys.DayKey(Dec22), PrefKeys.DayKey(chosen));
    }

    [Fact]
    public void DayKeyIsTheMidnightTickCountInEighteenDigits()
    {
        var key = PrefKeys.DayKey(Dec22.AddHours(18));

        // Ticks count steps of 100 nanoseconds from the start of year 1. The 18 hours added above
        // must be gone, or the number would be larger than the one for midnight.
        Assert.Equal(Dec22.Ticks.ToString(CultureInfo.InvariantCulture), key);
        Assert.Matches("^[1-9][0-9]{17}$", key);
        // The same day and month a year earlier gives another key, so yearly repeats do not
        // overlap.
        Assert.NotEqual(PrefKeys.DayKey(new DateTime(2025, 12, 22)), key);
    }

    [Fact]
    public void DayKeyIgnoresTheCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Under this culture a key formatted with grouping would contain spaces; the expected
            // text is built with the invariant culture and has none.
            CultureInfo.CurrentCulture = GroupingCulture();
            Assert.Equal(Dec22.Ticks.ToString(CultureInfo.InvariantCulture), PrefKeys.DayKey(Dec22));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void MonthTrophyKeyUnderTheInvariantCulture()
    {
        // The last evening of the month shows that neither the day nor the hour enters the key.
        Assert.Equal("Jan,2024", PrefKeys.MonthTrophyKey(new DateTime(2024, 1, 31, 22, 0, 0), CultureInfo.InvariantCulture));
        Assert.Equal("Dec,2026", PrefKeys.MonthTrophyKey(Dec22, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TrophyStoredUnderOneLanguageIsNotFoundUnderAnother()
    {
        using var host = new HeadlessHost();
        var january = new DateTime(2024, 1, 15);
        var other = FrenchLikeCulture();
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            // Without a culture argument the key takes its month name from the current culture, so
            // the trophy is stored under the English name.
            Prefs.SetInt(PrefKeys.MonthTrophyKey(january), 1);

            CultureInfo.CurrentCulture = other;
            Assert.Equal("janv.,2024", PrefKeys.MonthTrophyKey(january));
            // The same date now yields another key, and the lookup falls back to 0 although the
            // trophy is still stored.
            Assert.Equal(0, Prefs.GetInt(PrefKeys.MonthTrophyKey(january), 0));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    // Built from the invariant culture so the test does not depend on the machine's culture data.
    static CultureInfo FrenchLikeCulture()
    {
        // The invariant culture itself is read-only; its clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // .NET demands thirteen entries here, the last one for calendars with a thirteenth month,
        // hence the empty string at the end.
        culture.DateTimeFormat.AbbreviatedMonthNames =
            ["janv.", "févr.", "mars", "avr.", "mai", "juin", "juil.", "août", "sept.", "oct.", "nov.", "déc.", ""];
        // Date formats that also contain a day number take the genitive names, so both lists are
        // kept the same.
        culture.DateTimeFormat.AbbreviatedMonthGenitiveNames = culture.DateTimeFormat.AbbreviatedMonthNames;
        return culture;
    }

    static CultureInfo GroupingCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = " ";
        culture.NumberFormat.NegativeSign = "~";
        return culture;
    }
}
