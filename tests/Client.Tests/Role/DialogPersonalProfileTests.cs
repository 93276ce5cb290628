/*
 * Checks the personal profile dialog and the calendar rules behind it. The constructor fixes the
 * clock in 2024 and stores a profile that agrees with itself, so that a plain open and close has
 * nothing to send. Tests then change the stored values or the dropdowns, close the dialog, and
 * compare the whole request that went out. Dropdown values are positions counted from zero, not
 * the ages, months or region numbers they stand for.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Role;

/// <summary>The personal profile: the date rules, what closing sends, and the day list kept within its month.</summary>
public sealed class DialogPersonalProfileTests : IDisposable
{
    private readonly MainScreenFixture _f = new(before: () =>
    {
        RegionTableManager.Instance.ClearTable();
        // Row 100001 has no name and gets no place in the dropdown, so positions and region
        // numbers drift apart after the first row.
        RegionTableManager.Instance.Load("map_quyu_data", Encoding.UTF8.GetBytes("物品编号,名称\n100000,京城\n100001,\n100002,江南\n100003,蜀中\n"));
    });

    public DialogPersonalProfileTests()
    {
        // The birth year is worked out from the current year and the age, so the leap year tests
        // need a fixed year: 2024 less 24 gives 2000.
        var clock = ManualClientClock.Install();
        clock.Utc = new DateTime(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        clock.Zone = TimeZoneInfo.Utc;
        // March 8 belongs to constellation 1, so the stored profile is consistent; a wrong value
        // here would make each close send a request.
        Stored(24, ProfileGenderType.Female, 3, 8, 1, 2);
    }

    public void Dispose() => _f.Dispose();

    private static void Stored(int age, ProfileGenderType gender, uint month, uint day, uint constellation, uint region)
    {
        var u = UserInfo.Instance;
        (u.Age, u.ProfileGender, u.BirthMonth, u.BirthDay, u.ConstellationValue, u.RegionValue) = (age, gender, month, day, constellation, region);
    }

    private static DialogPersonalProfile Open()
    {
        var d = ZRUIHelper.Instance.GetInstance<DialogPersonalProfile>();
        d.ShowDlg(true);
        return d;
    }

    private static Dropdown Drop(DialogPersonalProfile d, string name) => ((ZRUIDropdown)d[name]!).dropdown;

    private List<ProfileMessage.Request> Sent() =>
        _f.Sent.Readers.Where(r => new MessageId(r.BigId, r.SmallId) == ProfileMessage.Id).Select(r => ProfileMessage.Request.Read(r)).ToList();

    /// <summary>
    /// The cases sit on the edges of the ranges: January 19 is still 11 and January 20 starts 0,
    /// and 11 begins on December 22 and runs over the new year. A month outside 1 to 12 gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 19, 11)]
    [InlineData(1, 20, 0)]
    [InlineData(2, 18, 0)]
    [InlineData(2, 19, 1)]
    [InlineData(3, 21, 2)]
    [InlineData(12, 21, 10)]
    [InlineData(12, 22, 11)]
    [InlineData(12, 31, 11)]
    [InlineData(0, 5, -1)]
    [InlineData(13, 20, -1)]
    public void A_birthday_gives_the_constellation_of_its_range(int month, int day, int index) =>
        Assert.Equal(index, ProfileCalendar.ConstellationOf(month, day));

    /// <summary>
    /// The leap flag matters for February alone, and a month outside 1 to 12 has 0 days.
    /// </summary>
    [Theory]
    [InlineData(2, true, 29)]
    [InlineData(2, false, 28)]
    [InlineData(4, false, 30)]
    [InlineData(11, true, 30)]
    [InlineData(12, false, 31)]
    [InlineData(0, false, 0)]
    [InlineData(13, true, 0)]
    public void Each_month_has_its_days(int month, bool leap, int days) => Assert.Equal(days, ProfileCalendar.DaysOf(month, leap));

    [Fact]
    public void Opening_and_closing_a_consistent_profile_sends_nothing_and_a_stored_constellation_off_its_birthday_is_sent()
    {
        Open().OnCloseBtnClick();
        Assert.Empty(Sent());
        ZRUIHelper.Instance.GetInstance<DialogPersonalProfile>().OnDestory();

        // Constellation 5 does not fit March 8, so opening corrects it to 1 and closing sends the
        // profile although the player changed nothing.
        Stored(24, ProfileGenderType.Female, 3, 8, 5, 2);
        Open().OnCloseBtnClick();
        Assert.Equal([new ProfileMessage.Request(24, 2, 3, 8, 1, 2)], Sent());
    }

    [Fact]
    public void Changing_only_the_region_sends_the_whole_profile_with_the_region_of_the_chosen_row()
    {
        var d = Open();
        Assert.Equal(1, d.RegionPosition); // region 2 is row 100002, the second named row
        // Position 2 is the third named row, 100003, so region 3 goes out; the other five fields
        // repeat the stored ones.
        Drop(d, "RegionDropdown").Value = 2;
        d.OnCloseBtnClick();
        Assert.Equal([new ProfileMessage.Request(24, 2, 3, 8, 1, 3)], Sent());
    }

    [Fact]
    public void The_day_list_follows_the_month_and_the_leap_year_of_the_age_and_keeps_the_chosen_day_within_it()
    {
        // January 31 is the last day of a long month, so the shorter months that follow must pull
        // the chosen day back.
        Stored(24, ProfileGenderType.Female, 1, 31, 0, 0);
        var d = Open();
        Assert.Equal(31, d.DayCount);
        // The day drops from 31 to 29, and the constellation follows the new date: February 29
        // falls in 1.
        Drop(d, "MonthDropdown").Value = 1; // February, born 2000
        Assert.Equal((29, 29, "29"), (d.DayCount, d.DayValue, d.DayCaption));
        Assert.Equal(1, d.ConstellationValue);
        // Ages start at 1, so position 22 means 23. The year 2001 is no leap year, and the day
        // moves from 29 to 28.
        Drop(d, "AgeDropdown").Value = 22; // 23 years: born 2001
        Assert.Equal((28, 28), (d.DayCount, d.DayValue));
        d.OnCloseBtnClick();
        Assert.Equal([new ProfileMessage.Request(23, 2, 2, 28, 1, 0)], Sent());
    }

    [Fact]
    public void A_refused_profile_tips_and_leaves_the_stored_one()
    {
        // The first field false marks a refusal; the age 30 and month 5 that come with it must not
        // reach UserInfo.
        new RespondProfileStats().DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new ProfileMessage.Response(false, 30, 1, 5, 5, 3, 1)).Data));
        Assert.Equal(LanguageTableManager.Instance.GetContent(90001), TipManager.Instance.Last);
        Assert.Equal((24, 3u), (UserInfo.Instance.Age, UserInfo.Instance.BirthMonth));
    }

    [Theory]
    [InlineData("AgeDropdown")]
    [InlineData("MonthDropdown")]
    [InlineData("RegionDropdown")]
    public void A_chosen_option_reads_on_its_face(string name)
    {
        // the chosen option is written in the light pink of the rules; a light face hid it
        var drop = Drop(Open(), name);
        // Picks a position other than the current one, so the value really changes and the face is
        // redrawn.
        drop.Value = drop.Value == 0 ? 1 : 0;
        Assert.StartsWith("<color=#FFE7E7FF>", drop.Options[drop.Value].Text);
        Assert.True(Color.TryParseHtml("#FFE7E7FF", out var ink));
        var face = drop.GetComponent<Image>()!.Color;
        // The usual contrast ratio adds 0.05 to both luminances and divides the larger by the
        // smaller, so it does not matter which of the two is lighter; equal colours give 1, and at
        // least 3 is asked for here.
        float a = MissingArtLook.Luminance(ink) + 0.05f, b = MissingArtLook.Luminance(face) + 0.05f;
        Assert.True(Math.Max(a, b) / Math.Min(a, b) >= 3f, $"{name}: contrast {Math.Max(a, b) / Math.Min(a, b):0.0}");
    }
}
