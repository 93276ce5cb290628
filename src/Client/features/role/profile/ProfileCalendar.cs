namespace Client;

/// <summary>The profile's date rules: days of a birth month and the constellation of a birthday.</summary>
public static class ProfileCalendar
{
    /// <summary>Lower bounds (month × 100 + day) of the twelve constellations; January up to the 19th counts as month 13.</summary>
    private static readonly System.Collections.Immutable.ImmutableArray<int> s_bounds = [120, 219, 321, 420, 521, 622, 723, 823, 923, 1024, 1123, 1222, 1320];

    /// <summary>The days of month 1 to 12; 0 for any other month.</summary>
    public static int DaysOf(int month, bool leapYear) => month switch
    {
        4 or 6 or 9 or 11 => 30,
        2 => leapYear ? 29 : 28,
        >= 1 and <= 12 => 31,
        _ => 0,
    };

    /// <summary>The Gregorian leap year of the birth year (this year minus the age).</summary>
    public static bool IsLeapYear(int year) => DateTime.IsLeapYear(Math.Clamp(year, 1, 9999));

    /// <summary>The constellation index 0 to 11 of a birthday; -1 outside every range.</summary>
    public static int ConstellationOf(int month, int day)
    {
        int n = month == 1 && day <= 19 ? 1300 + day : month * 100 + day;
        for (int i = 0; i < s_bounds.Length - 1; i++)
            if (s_bounds[i] <= n && n < s_bounds[i + 1]) return i;
        return -1;
    }
}
