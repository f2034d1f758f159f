/*
 * Picks at most one decoration in Start, from the device's date, and activates it. Nothing here
 * hides a decoration again, so they should begin inactive. October and December use fixed days,
 * while the other months are tested against a computed Easter.
 */
namespace Morvantic;

/// <summary>Decorations for Halloween, Christmas and Easter, shown by the device's date when the player allows it.</summary>
public sealed class SeasonalHats : Behaviour
{
    const int HalloweenFrom = 25, HalloweenTo = 31;
    const int ChristmasFrom = 22, ChristmasTo = 28;
    const int EasterDaysBefore = 2;

    public DateTime time;
    public GameObject? christmas;
    public GameObject? halloween;
    public GameObject? easter;

    protected override void Start()
    {
        if (!PrefsManager.Required.GetBool(ConfigProperties.SeasonalEvents)) return;
        time = LocalClock.Now;
        var shown = time.Month switch
        {
            10 => time.Day is >= HalloweenFrom and <= HalloweenTo ? halloween : null,
            12 => time.Day is >= ChristmasFrom and <= ChristmasTo ? christmas : null,
            _ => IsEasterWindow(time) ? easter : null,
        };
        if (shown.Exists()) shown.SetActive(true);
    }

    /// <summary>
    /// Compares days of the year, so the window can span the end of March. In 2023 Easter is day
    /// 99, so days 97 to 99 match.
    /// </summary>
    static bool IsEasterWindow(DateTime day)
    {
        var sunday = GetEaster(day.Year).DayOfYear;
        return day.DayOfYear >= sunday - EasterDaysBefore && day.DayOfYear <= sunday;
    }

    /// <summary>Easter Sunday of a Gregorian year.</summary>
    public static DateTime GetEaster(int year)
    {
        var g = year % 19;
        var c = year / 100;
        var h = (c - c / 4 - (8 * c + 13) / 25 + 19 * g + 15) % 30;
        var i = h - h / 28 * (1 - h / 28 * (29 / (h + 1)) * ((21 - g) / 11));
        // Counts days from the start of March, so above 31 means April: 2023 gives i = 15 and day
        // = 15 - 3 + 28 = 40, which becomes April 9.
        var day = i - (year + year / 4 + i + 2 - c + c / 4) % 7 + 28;
        var month = 3;
        if (day > 31)
        {
            month = 4;
            day -= 31;
        }
        return new DateTime(year, month, day);
    }
}
