/*
 * Feeds server messages to their readers and checks two results apart from each other: the values
 * left in the shared official data, and the change codes raised for the official rank data type.
 * Some messages store without notifying and some notify without changing a value, so the tests
 * assert both sides. The constructor creates the headless engine first, then clears the applied
 * mark, and begins recording notices last.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>What the server's own-post, sign-up and battle-result messages leave in the official data and which changes they raise.</summary>
public sealed class OfficialPushTests
{
    private readonly DataNotices _seen;

    public OfficialPushTests()
    {
        EngineHost.CreateHeadless();
        // Cleared for each case because a join-list answer of state 1 does not take a set mark
        // away; a mark left standing would break the case that expects false.
        Data.isHaveApplyInOfficial = false;
        _seen = new DataNotices(ZRDataType.OFFICIALRANK);
    }

    private static DialogOfficialRankData Data => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)] // applied and admitted: not counted as a standing application
    [InlineData(2, true)]
    public void A_sign_up_state_of_failure_marks_the_player_as_applied(byte state, bool applied)
    {
        Feed(new OfficialEntryJoinListReader(), new OfficialEntryJoinListMessage.Response(3, 10, 2, 1, 5,
            ValueList<OfficialEntryJoinListMessage.Applicant>.Empty, "2026-12-31 20:00:00", "not a time", state));
        Assert.Equal(applied, Data.isHaveApplyInOfficial);
        Assert.Equal([3], _seen.Codes);
        var entry = Data.officialApplyData!;
        Assert.Empty(entry.applicantUserLists);
        Assert.Equal((EnterOfficialApplyResult)state, entry.enterOfficialApplyResult);
        Assert.Equal(new DateTime(2026, 12, 31, 20, 0, 0), entry.startEntryTime.DateTime);
        // A text that is no valid time falls back to MinValue and does not stop the message: the
        // notice is raised and the start time is kept.
        Assert.Equal(DateTimeOffset.MinValue, entry.endEntryTime);
    }

    [Fact]
    public void Grade_zero_clears_the_players_grade_and_still_notifies()
    {
        // Starts from a non-zero grade, so the zero found afterwards must have been written by the
        // reader.
        UserInfo.Instance.OfficialGrade = 7;
        Feed(new GetCurrentOfficialDataReader(), new CurrentOfficialMessage.Push(0, "", "", 0));
        Assert.Equal(0u, UserInfo.Instance.OfficialGrade);
        Assert.Equal([1], _seen.Codes);
    }

    [Fact]
    public void A_battle_result_is_kept_without_a_change_until_the_return_to_the_city()
    {
        Feed(new GetOfficialBattleResultToLsReader(), new OfficialBattleResultMessage.Push((byte)em_promoteResult.SUCCEED));
        Assert.Equal(em_promoteResult.SUCCEED, Data.promoteResult);
        Assert.Empty(_seen);
    }

    [Fact]
    public void A_later_admitted_state_keeps_the_applied_mark()
    {
        // State 2 sets the mark and the following state 1 leaves it set, so the mark does not
        // simply mirror the latest answer.
        Feed(new OfficialEntryJoinListReader(), new OfficialEntryJoinListMessage.Response(0, 0, 0, 0, 0, ValueList<OfficialEntryJoinListMessage.Applicant>.Empty, "", "", 2));
        Feed(new OfficialEntryJoinListReader(), new OfficialEntryJoinListMessage.Response(0, 0, 0, 0, 0, ValueList<OfficialEntryJoinListMessage.Applicant>.Empty, "", "", 1));
        Assert.True(Data.isHaveApplyInOfficial);
    }

    [Theory]
    [InlineData(1, new[] { 12 }, 0)] // no battle: an empty list, nothing more read
    [InlineData(0, new[] { 10 }, 0)] // a list without rows: no summary to place
    [InlineData(2, new int[0], -1)] // any other result: nothing
    public void A_battle_list_answer_notifies_by_its_result(int result, int[] codes, int rows)
    {
        // A summary goes along just with result 0; the other results are framed with null.
        var summary = result == 0 ? new BattleResultInfoMessage.Summary(0, 0, 3, 40, ValueList<BattleResultInfoMessage.Row>.Empty) : null;
        Feed(new CmdGetBattleResultInfoFromLs(), new BattleResultInfoMessage.Response(result, summary));
        Assert.Equal(codes, _seen.Codes);
        // Rows of -1 skips the payload check, since Single would throw where no notice was raised.
        // The other cases need a real empty list as payload, not null.
        if (rows >= 0) Assert.Equal(rows, Assert.IsType<List<OfficialBattleData>>(_seen.Single().Payload).Count);
    }

    [Theory]
    [InlineData(VerifyApplyTimeMessage.Succeed, false, true)]
    [InlineData(VerifyApplyTimeMessage.Failure, true, false)]
    [InlineData(VerifyApplyTimeMessage.FailForFull, true, true)] // a full answer leaves the notice as it was
    [InlineData(VerifyApplyTimeMessage.FailForFull, false, false)]
    public void The_sign_up_time_answer_sets_the_notice_and_always_notifies(byte result, bool before, bool after)
    {
        // The full answer is run from both true and false, because one starting value alone would
        // also pass if the reader always wrote that value.
        Data.isNeedShowApplyBtn = before;
        Feed(new CmdGetVerifyOfficialApplyTimeFromLs(), new VerifyApplyTimeMessage.Response(result, 3, 1015));
        Assert.Equal(after, Data.isNeedShowApplyBtn);
        Assert.Equal(3u, Data.whichUINeedToShow);
        // Code 15 is expected for all three results, also when the notice flag did not change.
        Assert.Equal([15], _seen.Codes);
    }
}
