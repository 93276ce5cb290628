/*
 * Checks the messages behind the main screen's notices. Short bodies sit in a table of labelled
 * actions that one theory runs, while the two long records, a proposal and a friend, have facts of
 * their own. Each path ends in Golden.Check, so the bytes, the read-back and the cut bodies are
 * all tested. Those long records use small numbers that mostly differ, so two swapped fields
 * usually show up in the hex.
 */
using Protocol.Messages;

namespace Protocol.Tests.Messages;

/// <summary>The messages behind the main screen's notices, each direction against its field list.</summary>
public sealed class MainNoticeMessageTests
{
    /// <summary>
    /// Each row pairs a label with an action that does nothing until the theory calls it. Values
    /// such as 0x01020304 have four different bytes, so 04030201 proves the low byte goes first,
    /// and -1 and -2 prove signed fields. The refused 25/2 answer ends after code 3, so its state
    /// must be 0 to equal what is read back.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "25/2 request: quest id, state, progress", () => Golden.Check(new SingleAchievementMessage.Request(0x0A0B0C0D, 2, -1), "0D0C0B0A 02 FFFFFFFF") },
        { "25/2 valid: id, code 1, state", () => Golden.Check(new SingleAchievementMessage.Response(7, 1, 2), "07000000 01 02") },
        { "25/2 refused: no state", () => Golden.Check(new SingleAchievementMessage.Response(7, 3, 0), "07000000 03") },
        { "25/7: the achievement", () => Golden.Check(new FinishPopUpAchievementMessage.Request(0x01020304), "04030201") },
        { "56/6 request: no fields", () => Golden.Check(new EntryWorldBossMessage.Request(), "") },
        { "56/6 answer: entry", () => Golden.Check(new EntryWorldBossMessage.Response(true), "01") },
        { "56/7 answer: deadline i64, over u8", () => Golden.Check(new WorldBossCountdownDeadlineMessage.Response(0x0102030405060708, false), "0807060504030201 00") },
        { "65/6 answer: deadline i64", () => Golden.Check(new KechienInvitationMessage.Response(-2), "FEFFFFFFFFFFFFFF") },
        { "65/7 request: no fields", () => Golden.Check(new KechienInitiatorMessage.Request(), "") },
        { "77/22: no fields", () => Golden.Check(new FirstPreferentialGiftsMessage.Request(), "") },
        { "77/23: no fields", () => Golden.Check(new OtherPreferentialGiftsMessage.Request(), "") },
        { "78/3 request: the target's id", () => Golden.Check(new ApplyFriendMessage.Request("9"), "01000000 39") },
    };

    /// <summary>
    /// The action carries its own message type, so one method can run checks of many different
    /// types.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // Uses the label, which otherwise serves only to name the case.
        Assert.NotNull(what);
        check();
    }

    /// <summary>Uid, name, avatar, frame, sex, level, deadline, answer, declaration, time made, after an i32 count.</summary>
    [Fact]
    public void Bond_proposals_are_a_counted_list_of_ten_fields() =>
        Golden.Check(new KechienInitiatorMessage.Response(ValueList.Of(new KechienInitiatorMessage.Initiator("U", "N", 1, 2, 2, 3, 4, 5, "D", 6))),
            "01000000" + " 01000000 55" + " 01000000 4E" + " 01000000 02000000 02 03000000" + " 0400000000000000 05" + " 01000000 44" + " 0600000000000000");

    /// <summary>The friend record: id, name, head, frame, level, power, signature, VIP, online, login time, in faction, faction id and name, grade, sex.</summary>
    [Fact]
    public void A_friend_application_carries_one_friend_record_in_wire_order() =>
        Golden.Check(new ApplyFriendMessage.Push(new FriendRecord("I", "N", 1, 2, 3, 4, "S", 5, true, 6, false, 7, "F", 8, 2)),
            "01000000 49" + " 01000000 4E" + " 01000000 02000000 03000000 04000000" + " 01000000 53" + " 05000000 01" + " 0600000000000000 00"
            + " 0700000000000000" + " 01000000 46" + " 08000000 02");
}
