/*
 * Follows the seven-day login through entry, claims and a return on the next day, reading the
 * client's list, the server's bag and the red dot on the main screen. Claim sends a day's request
 * and waits for its answer, and for the new list as well when a grant is expected. Flags writes
 * the whole list as seven letters, so one string shows the state of each day. The last test leaves
 * the network out and checks the choice of clothes directly on the server's feature.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The seven-day login's server side on loopback with the sample tables: days entered, claims once, clothes by sex.</summary>
public sealed class SevenDaySandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private const uint Activity = 105;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), skinTables: SandboxSkinTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));
    private readonly DataNotices _answers;

    public SevenDaySandboxTests()
    {
        _answers = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The entry for this activity exists only once its list has been received, so the first test
    /// waits for it before reading.
    /// </summary>
    private static SevenDayLoginListData List => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SevenDayLogin[Activity];

    /// <summary>
    /// Pass pushed as false when a refusal is expected: the wait would otherwise also demand a
    /// list, which these refusals are not expected to bring.
    /// </summary>
    private SevenDayLoginRewardData Claim(byte day, bool pushed = true)
    {
        _answers.Clear();
        _road.Send(() => _answers.Payloads.OfType<SevenDayLoginRewardData>().Any() && (!pushed || _answers.Payloads.OfType<SevenDayLoginListData>().Any()), SevenDayLoginRewardWriter.Instance.Writer(day, Activity));
        return _answers.Payloads.OfType<SevenDayLoginRewardData>().Last();
    }

    /// <summary>
    /// One letter for each day: C for claimed, L for logged in but unclaimed, - for neither.
    /// Claimed is looked at first, as a claimed day was logged in too; "CL-----" is day 1 claimed
    /// and day 2 waiting.
    /// </summary>
    private static string Flags => string.Concat(List.SevenDayLoginList.Select(static d => d.IsGetReward ? "C" : d.Login ? "L" : "-"));

    [Fact]
    public void The_entry_day_is_logged_in_claims_once_and_a_later_day_waits_for_its_login()
    {
        Wait.Until(() => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SevenDayLogin.ContainsKey(Activity), _road.Player.PollMsg, what: "the entry's seven-day list");
        Assert.Equal("L------", Flags);
        ulong silver = _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500001);
        var first = Claim(1);
        Assert.True(first.Back);
        Assert.Equal("500001x10000", string.Join(",", first.ItemIdList.Zip(first.ItemNumberList, static (i, n) => i + "x" + n)));
        Assert.Equal(silver + 10000, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(500001));
        Assert.Equal("C------", Flags);
        // Day 1 is taken, and day 2 has had no login yet; both are refused.
        Assert.False(Claim(1, pushed: false).Back);
        Assert.False(Claim(2, pushed: false).Back);
    }

    /// <summary>
    /// Null means the client holds no entry for this dot, which is kept apart from a dot that is
    /// switched off.
    /// </summary>
    private static bool? EntranceDot =>
        ZRDataSubjectManager.Instance.GetData<DialogMainData>().DicMainRedDot.TryGetValue(10084, out bool on) ? on : null;

    private void AskAllDots()
    {
        // These notices are not cleared between asks, so the wait is for one more than were there
        // before.
        int seen = _road.Notices.Count(static n => n.Type == ZRDataType.MAIN && n.Code == 3);
        _road.Send(() => _road.Notices.Count(static n => n.Type == ZRDataType.MAIN && n.Code == 3) > seen, CmdAllMainRedDotRequestData.Instance.CreateNewWriter());
    }

    /// <summary>The main screen's seven-day entrance is lit by the server while a logged-in day is unclaimed, on the next day again.</summary>
    [Fact]
    public void The_entrance_dot_is_lit_while_a_logged_in_day_is_unclaimed()
    {
        AskAllDots();
        Assert.True(EntranceDot);
        Claim(1);
        // The claim's own wait does not cover the dot, which is told separately.
        Wait.Until(() => EntranceDot == false, _road.Player.PollMsg, what: "the entrance dot put out by the claim");
        // Asks for the full set again, to show that the server's answer agrees with the dot it
        // just put out.
        AskAllDots();
        Assert.False(EntranceDot);
        // The new day must come with a new login, since a day is claimable only once it is logged
        // in.
        _road.ComeBack(TimeSpan.FromDays(1));
        AskAllDots();
        Assert.True(EntranceDot);
        Assert.Equal("CL-----", Flags);
        Claim(2);
        Wait.Until(() => EntranceDot == false, _road.Player.PollMsg, what: "the second day's claim");
    }

    [Fact]
    public void A_days_clothes_are_granted_only_for_the_roles_sex()
    {
        var tables = _road.Features.Get<SandboxLoginRewards>();
        // Single makes the test fail unless exactly one tier stands for day 3.
        var row = SandboxLoginRewardTables.FromFolder(Tables).TiersOf(Activity).Single(t => t.Condition == 3);
        // The row holds clothes for both sexes; sex 2 keeps 40016 and sex 1 keeps 40036, while the
        // other two items go to both.
        Assert.Equal("40016,500000,100103", string.Join(",", tables.ForSex(row.Items, 2).Select(static i => i.Item)));
        Assert.Equal("40036,500000,100103", string.Join(",", tables.ForSex(row.Items, 1).Select(static i => i.Item)));
    }
}
