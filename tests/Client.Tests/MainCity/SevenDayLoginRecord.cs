namespace Client.Tests.MainCity;

/// <summary>A seven-day login of activity 105 that runs, its first days logged in.</summary>
internal static class SevenDayLoginRecord
{
    public static SevenDayLoginListData Running(uint daysLoggedIn)
    {
        var record = new SevenDayLoginListData { ActivityId = 105 };
        for (int day = 1; day <= 7; day++) record.SevenDayLoginList.Add(new SevenDayLoginData { Day = (byte)day, Login = day <= daysLoggedIn });
        return record;
    }
}
