/*
 * Plays the server by hand against the companion award screen and checks its rows, red dots, tips
 * and requests. The constructor opens the main screen with the shipped tables and a three-row
 * award table, then answers with the companions' intimacy, which the rows are measured against.
 * From there a test shows the screen, feeds claim lists and claim results through Reply, and reads
 * the outcome from Rows and Sent. The screen draws rows when an answer arrives and not when it is
 * shown, so the order of calls matters.
 */
using System.Text;
using Client.Tests.MainCity;
using Protocol.Messages;
using Wq.Engine.Net;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Client.Tests.Companion;

/// <summary>The award screen over the shipped roster and intimacy tables with an award table of its own, the server played by hand.</summary>
public sealed class CompanionAwardTests : IDisposable
{
    // daily 1 needs 30, daily 2 needs 31; lasting 3 needs 100
    private const string Awards = "奖励编号,奖励类型,排序,需要亲密度,道具奖励,道具数量,称号奖励,称号名称\n1,1,1,30,500001,5,,\n2,1,2,31,500001,6,,\n3,2,1,100,500000,2,,\n";

    private readonly MainScreenFixture _f;

    public CompanionAwardTests()
    {
        _f = CompanionFixture.OnMainScreen(static () =>
        {
            ShippedTables.Load(
                (CompanionTypeTableManager.Instance, "accompany_type_data"), (AccompanyIntimacyTableManager.Instance, "accompany_intimacy_data"),
                (ItemTableManager.Instance, "item_data"));
            // Emptied first, so the three rows of Awards are the whole table and the expected rows
            // can be listed in full.
            AccompanyAwardTableManager.Instance.ClearTable();
            AccompanyAwardTableManager.Instance.Load("accompany_award_data", Encoding.UTF8.GetBytes(Awards));
        });
        // 30 today and 350 lasting with the first companion (item 300000: grades 1–3 need 100, 300, 600)
        Reply(MessageBody.Frame(new C.NpcInfo(true, ValueList.Of(new C.Companion(10000, 10000, 30, 350, 350), new C.Companion(10001, 10001, 0, 0, 0)), ValueList<C.Rough>.Empty)));
    }

    public void Dispose() => _f.Dispose();

    private static DialogCompanionAward Screen => ZRUIHelper.Instance.GetInstance<DialogCompanionAward>();

    /// <summary>
    /// Claim lists, claim results and grade answers all come in through this one reader, so the
    /// body alone tells them apart.
    /// </summary>
    private static void Reply(BinaryMsgWriter frame) => new CmdCompanionNPCMessageResponseData().DoLogic(null!, BinaryMsgReader.FromFrame(frame.Data));

    /// <summary>
    /// Counts the frames of message (33, 1) whose first body byte is the given sub type. The ids
    /// are compared first, so the bodies of other messages are not read. Counts add up until
    /// _f.Sent is cleared.
    /// </summary>
    private int Sent(byte subType) => _f.Sent.Readers.Count(r => (r.BigId, r.SmallId) == (33, 1) && r.ReadUint8() == subType);

    /// <summary>
    /// Read anew at each use, so it shows the rows as the latest answer left them.
    /// </summary>
    private static List<(string Value, AwardButtonStateType State)> Rows =>
        Screen.RewardListItemList.Select(r => (r.RewardListValueText.Content, r.awardButtonStateType)).ToList();

    [Fact]
    public void The_first_showing_selects_the_daily_billboard_and_draws_its_rows_when_the_claims_come()
    {
        // Forgets what opening the main screen sent, so the count below belongs to this showing.
        _f.Sent.Clear();
        Screen.ShowDlg(true);
        Assert.True(Screen.billboardItemList[0].Selected);
        Assert.All(Screen.billboardItemList, b => Assert.False(b.isUnfold));
        Assert.Equal(1, Sent(C.GetDayAward));
        Assert.Empty(Screen.RewardListItemList);

        // a need equal to today's intimacy is claimable, one higher leads to the companion; a claimed id of the other family still gets its row, last
        Reply(MessageBody.Frame(new C.AwardList(C.GetDayAward, true, ValueList.Of(3u))));
        // Award 3 is a lasting one, yet on the daily billboard it is measured with today's 30 and
        // not with the lasting 350.
        Assert.Equal([("30/30", AwardButtonStateType.UNGET), ("30/31", AwardButtonStateType.JUMPTOCOMPANION), ("30/100", AwardButtonStateType.ALREADYGET)], Rows);
        Assert.True(Screen.billboardItemList[0].RedDotImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void Claim_all_before_any_list_sends_nothing_and_a_row_claims_its_award()
    {
        Screen.ShowDlg(true);
        _f.Sent.Clear();
        Screen.OnGetAllAwardButtonClick(); // no list drawn yet
        Assert.Empty(_f.Sent.Readers);

        Reply(MessageBody.Frame(new C.AwardList(C.GetDayAward, true, ValueList<uint>.Empty)));
        // The first row is the claimable 30/30, and in that state the same button claims instead
        // of leading to the companion.
        Screen.RewardListItemList[0].JumpToCompanionButton.Press();
        Assert.Equal(1, Sent(C.AddDayAward));
        Reply(MessageBody.Frame(new C.AddAward(C.AddDayAward, true, ValueList.Of(1u), ValueList.Of(1u))));
        Assert.Equal(DialogCompanionAward.DayClaimedTip, TipManager.Instance.Last);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogReward>());
        // The claimed row drops behind the open one, and as 30/31 is out of reach nothing is left
        // to claim, so the red dot goes out.
        Assert.Equal([("30/31", AwardButtonStateType.JUMPTOCOMPANION), ("30/30", AwardButtonStateType.ALREADYGET)], Rows);
        Assert.False(Screen.billboardItemList[0].RedDotImage.GameObject.ActiveSelf);

        // With a list drawn, claim all sends its request even though no row is claimable; the
        // answer then tells that there was nothing.
        Screen.OnGetAllAwardButtonClick();
        Assert.Equal(1, Sent(C.AddAllDayAward));
        // The second list decides: it is empty here and brings the nothing tip, although the first
        // still holds award 1.
        Reply(MessageBody.Frame(new C.AddAward(C.AddDayAward, true, ValueList.Of(1u), ValueList<uint>.Empty)));
        Assert.Equal(DialogCompanionAward.NothingTip, TipManager.Instance.Last);
    }

    [Fact]
    public void The_grade_billboard_lists_a_companions_grades_above_zero_and_a_claim_asks_for_them_again()
    {
        // Arrives before the screen is shown, so the red dots can be drawn from it at the first
        // showing.
        Reply(MessageBody.Frame(new C.GradeAwards(true, 300000, ValueList<uint>.Empty)));
        Screen.ShowDlg(true);
        var grades = Screen.billboardItemList[1];
        // only the companion with grade data has a dot: the first one reaches grades 1 and 2
        Assert.Equal([true, false, false, false, false], grades.billboardMenuItemList.Select(m => m.billboardRedDotImg.ActiveSelf));
        _f.Sent.Clear();
        // Measured while the menu is still folded, as the base for the shift checked below.
        float below = Screen.billboardItemList[2].RectTrans.AnchoredPosition.Y;
        grades.m_Btn.Press();
        Assert.Equal(1, Sent(C.GetNpcIntimacyGradeAward));
        Assert.True(grades.isUnfold);
        // the billboard below moves down by the whole menu: five companions of 64 with 8 between
        Assert.Equal(below - (5 * 64 + 4 * 8), Screen.billboardItemList[2].RectTrans.AnchoredPosition.Y, 0.5f);
        Reply(MessageBody.Frame(new C.GradeAwards(true, 300000, ValueList<uint>.Empty)));
        // Grades use the lasting intimacy: 350 reaches 100 and 300 but not 600.
        Assert.Equal([("350/100", AwardButtonStateType.UNGET), ("350/300", AwardButtonStateType.UNGET), ("350/600", AwardButtonStateType.JUMPTOCOMPANION)], Rows);
        Assert.Equal(300000u, Screen.CurrentRewardListNPCItemID);

        _f.Sent.Clear();
        // Both reached grades come back as claimed, so their rows move behind the open 350/600 and
        // the companion's dot goes out.
        Reply(MessageBody.Frame(new C.AddGradeAward(true, 300000, ValueList.Of(1u, 2u), ValueList.Of(1u, 2u))));
        Assert.Equal(DialogCompanionAward.GradeClaimedTip, TipManager.Instance.Last);
        Assert.Equal([("350/600", AwardButtonStateType.JUMPTOCOMPANION), ("350/100", AwardButtonStateType.ALREADYGET), ("350/300", AwardButtonStateType.ALREADYGET)], Rows);
        Assert.Equal(1, Sent(C.GetNpcIntimacyGradeAward));
        Assert.False(grades.billboardMenuItemList[0].billboardRedDotImg.ActiveSelf);

        _f.Host.StepSeconds(0.6f); // the billboard's shield
        grades.m_Btn.Press(); // selected and unfolded: folds, and asks again
        Assert.False(grades.isUnfold);
        // One request came from the claim and one from this press, as the sent frames were not
        // cleared in between.
        Assert.Equal(2, Sent(C.GetNpcIntimacyGradeAward));
    }
}
