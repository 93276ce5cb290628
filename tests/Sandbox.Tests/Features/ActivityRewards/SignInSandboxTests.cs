/*
 * Plays the monthly sign-in against the server by moving its clock from 10 March and checks the
 * answers, the client's sign-in list and the bag. Ask waits for an answer only and serves refusals
 * and list requests; Claim waits for the answer and the list pushed after it, so that List is up
 * to date when a granted claim returns. After a refusal the tests ask for the list themselves if
 * they need it. Signed days are filled from the calendar's rows in turn, whether by signing in or
 * by making up.
 */
using Client;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The sign-in's server side on loopback, with the sample tables on 10 March: sign-in, make-ups for gold, the boxes and the month's end.</summary>
public sealed class SignInSandboxTests : IDisposable
{
    private static readonly string Tables = ShippedAssets.CsvData;
    private const uint Activity = 100;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Tables), activityTables: SandboxActivityTables.FromFolder(Tables));
    private readonly DataNotices _answers;

    public SignInSandboxTests()
    {
        _answers = new DataNotices(ZRDataType.ACTIVITY);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Needs the list to have reached the client, which AskList or a finished Claim makes sure of.
    /// </summary>
    private static SignInListData List => ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignIn[Activity];

    private T Ask<T>(Wq.Engine.Net.AbstractBinaryMsgWriter request) where T : notnull
    {
        _answers.Clear();
        _road.Send(() => _answers.Payloads.OfType<T>().Any(), request);
        return _answers.Payloads.OfType<T>().Last();
    }

    /// <summary>The answer, then the list the sandbox pushes after it (a list still on its way from an earlier ask is not that one).</summary>
    private T Claim<T>(Wq.Engine.Net.AbstractBinaryMsgWriter request) where T : notnull
    {
        _answers.Clear();
        // FindIndex gives -1 while no answer has come, which keeps the wait going. With a list,
        // the answer and another list recorded, the answer is at 1 and the list at 2 ends the
        // wait; the list at 0 does not count.
        _road.Send(() => _answers.FindIndex(a => a.Payload is T) is int answer and >= 0 && _answers.Skip(answer + 1).Any(a => a.Payload is SignInListData), request);
        return _answers.Payloads.OfType<T>().Last();
    }

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == item).Aggregate(0UL, (n, s) => n + s.Count);

    /// <summary>
    /// Keeps the order the server sent, so the expected strings must follow the row's own order.
    /// </summary>
    private static string Items(List<uint> ids, List<uint> counts) => string.Join(",", ids.Zip(counts, static (i, n) => i + "x" + n));

    private void AskList() => Ask<SignInListData>(UpdateSignInListWriter.Instance.Writer(Activity));

    [Fact]
    public void Today_signs_once_with_the_next_calendar_row_and_the_list_tells_it()
    {
        AskList();
        // Nothing signed yet, 31 days in March, and all 3 make-ups left.
        Assert.Equal((0, false, (byte)31, 3u, 3u), (List.DicSignIn.Count, List.IsSignIn, List.Day, List.RemedySignInCount, List.RemedySignInMax));
        ulong before = Held(SandboxBag.SilverItem);
        var first = Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        Assert.True(first.Back);
        Assert.Equal("500001x5000", Items(first.ItemIdList, first.ItemNumberList));
        Assert.Equal(before + 5000, Held(SandboxBag.SilverItem));
        // The reward is the calendar's first row although the date is the 10th: rows go by the
        // number of days signed, not by the date.
        Assert.Equal((1, true, (byte)1), (List.DicSignIn.Count, List.IsSignIn, List.TreasureBoxSignInDay));

        ulong silver = Held(SandboxBag.SilverItem);
        // A second sign-in on the same day is refused, and the list and silver below stay as they
        // were.
        Assert.False(Ask<SignInData>(SignInWriter.Instance.Writer(Activity)).Back);
        AskList();
        Assert.Equal((1, silver), (List.DicSignIn.Count, Held(SandboxBag.SilverItem)));
    }

    [Fact]
    public void Make_ups_cost_their_gold_in_turn_double_a_vip_row_and_stop_when_none_is_left()
    {
        _road.Vip(2);
        Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        ulong gold = Held(SandboxBag.GoldItem);
        // ToList sends all three now, one after the other; left lazy, they would run again each
        // time the answers were read.
        var answers = Enumerable.Range(0, 3).Select(_ => Claim<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity))).ToList();
        Assert.All(answers, a => Assert.Equal(0, a.Back));
        // rows 2, 3 (VIP 2 doubles its 20 gold for the starting role's VIP 2) and 4
        Assert.Equal(new[] { "100103x2", "500000x40", "100102x1" }, answers.Select(a => Items(a.ItemIdList, a.ItemNumberList)));
        // The three make-ups cost 20, 40 and 60 gold, 120 in all, and the doubled row gives 40
        // back, so the gold falls by 80.
        Assert.Equal(gold - 20 - 40 - 60 + 40, Held(SandboxBag.GoldItem));
        // One sign-in and three make-ups make 4 days.
        Assert.Equal((4, 0u), (List.DicSignIn.Count, List.RemedySignInCount));

        // Back is 0 for a make-up granted and 1 here, with none left, although days before the
        // 10th are still unsigned.
        var refused = Ask<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity));
        Assert.Equal((1, 0), (refused.Back, refused.ItemIdList.Count));
        AskList();
        Assert.Equal(4, List.DicSignIn.Count);
    }

    [Fact]
    public void A_box_opens_once_at_its_days_and_a_new_month_starts_the_cycle_again()
    {
        Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        // One sign-in and three make-ups reach 4 days, too few for box one, which opens at 7.
        for (int i = 0; i < 3; i++) Claim<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity));
        var early = Ask<SignInTreasureBoxData>(SignInTreasureBoxWriter.Instance.Writer(Activity, OpenTreasureBoxType.ONE));
        Assert.Equal((false, OpenTreasureBoxType.ONE), (early.Back, early.TreasureBoxType));
        // The make-ups are used up, so the last three days must come from signing in on 11, 12 and
        // 13 March.
        for (int day = 0; day < 3; day++)
        {
            _road.Clock.Advance(TimeSpan.FromDays(1));
            Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        }
        Assert.Equal(7, List.DicSignIn.Count);
        (ulong silver, ulong coupons) = (Held(SandboxBag.SilverItem), Held(100103));
        var box = Claim<SignInTreasureBoxData>(SignInTreasureBoxWriter.Instance.Writer(Activity, OpenTreasureBoxType.ONE));
        Assert.True(box.Back);
        Assert.Equal("500001x20000,100103x3", Items(box.ItemIdList, box.ItemNumberList));
        Assert.Equal((silver + 20000, coupons + 3), (Held(SandboxBag.SilverItem), Held(100103)));
        Assert.True(List.TreasureBoxOne);
        // Box one does not open twice, and box two is still closed at 7 days.
        Assert.False(Ask<SignInTreasureBoxData>(SignInTreasureBoxWriter.Instance.Writer(Activity, OpenTreasureBoxType.ONE)).Back);
        Assert.False(Ask<SignInTreasureBoxData>(SignInTreasureBoxWriter.Instance.Writer(Activity, OpenTreasureBoxType.TWO)).Back);

        // From 13 March this leads to 12 April: the days, the opened box and the used make-ups are
        // all reset, and the month has 30 days.
        _road.Clock.Advance(TimeSpan.FromDays(30));
        AskList();
        Assert.Equal((0, false, 3u, (byte)30), (List.DicSignIn.Count, List.TreasureBoxOne, List.RemedySignInCount, List.Day));
    }

    // rows of another activity and of another sign-in type, each earning 100102, beside activity 100's type-1 calendar
    [Fact]
    public void The_days_reward_and_the_boxes_come_from_the_activitys_own_calendar_and_sign_in_type()
    {
        // These are the rows the running server uses, so the ones added below are in play for the
        // next claim.
        var rows = _road.Server.Options.ActivityTables.LoginRewards.SignIn;
        // Each pair matches in one part only: the first has the right type but another activity,
        // the second the right activity but another type.
        foreach (var (activity, type) in new (uint, uint)[] { (101, 1), (100, 2) })
        {
            rows.Add(new(activity, type, SandboxLoginRewardTables.EveryDay, 1, 1, 0, [(100102, 7)]));
            // Put in front, so a search that took the first box row without checking both parts
            // would find this one. The day rows go to the end instead.
            rows.Insert(0, new(activity, type, SandboxLoginRewardTables.TreasureBox, 1, 1, 0, [(100102, 7)]));
        }
        var signed = Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        Assert.Equal("500001x5000", Items(signed.ItemIdList, signed.ItemNumberList));
        // box one of the calendar opens at 7 days, not at the others' one
        Assert.False(Ask<SignInTreasureBoxData>(SignInTreasureBoxWriter.Instance.Writer(Activity, OpenTreasureBoxType.ONE)).Back);
    }

    // on the 2nd, signed today, the 1st is the one day to make up
    [Fact]
    public void On_the_second_signed_today_one_day_is_made_up_and_no_more()
    {
        _road.Clock.Advance(TimeSpan.FromDays(23));   // 2 April
        Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        // The 1st is missing and today is signed, so this make-up is granted and fills both days
        // of the month.
        Assert.Equal(0, Claim<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity)).Back);
        // 3 means no day is left to make up, as distinct from the 1 given when the make-ups are
        // used up; only one of the three was spent here.
        Assert.Equal(3, Ask<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity)).Back);
        AskList();
        Assert.Equal(2, List.DicSignIn.Count);
    }

    // on the 1st nothing before today can be missed, signed today or not
    [Fact]
    public void On_the_first_of_the_month_there_is_no_day_to_make_up()
    {
        _road.Clock.Advance(TimeSpan.FromDays(22));   // 1 April
        AskList();
        // Today is still unsigned, but it does not count as missed, so the make-up cannot stand in
        // for signing in.
        Assert.Equal(3, Ask<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity)).Back);
        Claim<SignInData>(SignInWriter.Instance.Writer(Activity));
        Assert.Equal(3, Ask<RemedySignInData>(RemedySignInWriter.Instance.Writer(Activity)).Back);
        AskList();
        // Only today's sign-in is in the list; neither refused make-up added a day.
        Assert.Single(List.DicSignIn);
    }
}

