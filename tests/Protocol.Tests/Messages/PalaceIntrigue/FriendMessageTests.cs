/*
 * Checks the friend messages of module 78 and three related ones of module 16 against hand-written
 * hex. One sample record, A, and its encoding, Block, are shared by most rows of Bodies, so a
 * change to the record's layout has to be made in both. The theory runs each row's action, which
 * calls Golden.Check. Two further tests build a BinaryMsgReader over damaged bodies to pin how a
 * bad list count is read.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Protocol.Tests.Messages.PalaceIntrigue;

/// <summary>The friend messages against their field lists; the record block is written out once and reused.</summary>
public sealed class FriendMessageTests
{
    /// <summary>
    /// Arguments stand in wire order, and neighbouring numbers differ, so swapping two of them
    /// would change the bytes. The login time 6 and the faction id 9 take eight bytes each, the
    /// other numbers four, and the flags and the sex one.
    /// </summary>
    private static readonly FriendRecord A = new("7", "N", 1, 2, 3, 4, "S", 5, true, 6, true, 9, "F", 8, 2);

    /// <summary>id, name, head, frame, level, power, signature, VIP, online, login time.</summary>
    private const string Basic = "01000000 37 01000000 4E 01000000 02000000 03000000 04000000 01000000 53 05000000 01 0600000000000000";

    /// <summary>in faction, faction id and name, grade, sex.</summary>
    private const string Faction = " 01 0900000000000000 01000000 46 08000000 02";

    /// <summary>
    /// The split after ten fields is needed because the 78/30 answer of type 1 sends Basic alone,
    /// while type 2 sends the whole block.
    /// </summary>
    private const string Block = Basic + Faction;

    /// <summary>
    /// The leading state decides what follows it. In 78/5, state 1 brings a record, 2 only an id
    /// and 4 nothing; 78/17 sends a record for 5 as well as for 1. Lists are not treated alike when
    /// empty: 78/7 drops even the count, 78/8 keeps its flag, and 78/14 writes a zero count.
    /// Intimacy follows each block in 78/7, 78/11 and 78/12, so 25000 appears as A8610000 after
    /// Block. The type 1 row of 78/30 clears the last five fields of A, since its bytes cannot
    /// carry them. An id is text except in 16/102, where it is eight bytes.
    /// </summary>
    public static TheoryData<string, Action> Bodies => new()
    {
        { "78/1 request: i32 count", () => Golden.Check(new RecommendFriendsMessage.Request(10), "0A000000") },
        { "78/1 more: count and blocks", () => Golden.Check(new RecommendFriendsMessage.Response(1, ValueList.Of(A)), "01 01000000 " + Block) },
        { "78/1 other state: nothing more", () => Golden.Check(new RecommendFriendsMessage.Response(10, ValueList<FriendRecord>.Empty), "0A") },
        { "78/4: state", () => Golden.Check(new ApplyFriendResultMessage.Response(6), "06") },
        { "78/5 request: id and name", () => Golden.Check(new AgreeApplyFriendMessage.Request("7", "N"), "01000000 37 01000000 4E") },
        { "78/5 success: the new friend's block", () => Golden.Check(new AgreeApplyFriendMessage.Response(1, null, A), "01 " + Block) },
        { "78/5 already friends: only the id", () => Golden.Check(new AgreeApplyFriendMessage.Response(2, "7", null), "02 01000000 37") },
        { "78/5 full: the state alone", () => Golden.Check(new AgreeApplyFriendMessage.Response(4, null, null), "04") },
        { "78/6: one block", () => Golden.Check(new AgreeApplyRespondMessage.Push(A), Block) },
        { "78/7 success: blocks each followed by intimacy", () => Golden.Check(new FriendListRefreshMessage.Response(1, ValueList.Of(new IntimateFriend(A, 25000))), "01 01000000 " + Block + " A8610000") },
        { "78/7 empty: the state alone", () => Golden.Check(new FriendListRefreshMessage.Response(2, ValueList<IntimateFriend>.Empty), "02") },
        { "78/8 success: state, flag, blocks without intimacy", () => Golden.Check(new ApplyListRefreshMessage.Response(1, 0, ValueList.Of(A)), "01 00 01000000 " + Block) },
        { "78/8 empty: the flag is still there", () => Golden.Check(new ApplyListRefreshMessage.Response(2, 1, ValueList<FriendRecord>.Empty), "02 01") },
        { "78/11 request: the friend's id", () => Golden.Check(new DeleteFriendMessage.Request("7"), "01000000 37") },
        { "78/11 push: remover's name and the list with intimacy", () => Golden.Check(new DeleteFriendMessage.Push("N", ValueList.Of(new IntimateFriend(A, 1))), "01000000 4E 01000000 " + Block + " 01000000") },
        { "78/12 refused: the list still follows", () => Golden.Check(new DeleteFriendResultMessage.Response(4, ValueList.Of(new IntimateFriend(A, 0))), "04 01000000 " + Block + " 00000000") },
        { "78/13: no fields either way", () => { Golden.Check(new RefuseAddFriendMessage.Request(), ""); Golden.Check(new RefuseAddFriendMessage.Response(), ""); } },
        { "78/14 no ids: a zero count only", () => Golden.Check(new AgreeAllApplyFriendMessage.Request(ValueList<string>.Empty), "00000000") },
        { "78/14 ids in order", () => Golden.Check(new AgreeAllApplyFriendMessage.Request(ValueList.Of("7", "8")), "02000000 01000000 37 01000000 38") },
        { "78/15: no fields", () => Golden.Check(new AgreeAllApplyFriendResultMessage.Response(), "") },
        { "78/16: the name", () => Golden.Check(new FindFriendMessage.Request("N"), "01000000 4E") },
        { "78/17 found: a block", () => Golden.Check(new FindFriendResultMessage.Response(1, A), "01 " + Block) },
        { "78/17 already a friend: a block too", () => Golden.Check(new FindFriendResultMessage.Response(5, A), "05 " + Block) },
        { "78/17 self: no record", () => Golden.Check(new FindFriendResultMessage.Response(2, null), "02") },
        { "78/30 request: id and type", () => Golden.Check(new RefreshSingleFriendMessage.Request("7", 1), "01000000 37 01") },
        { "78/30 common: the first ten fields", () => Golden.Check(new RefreshSingleFriendMessage.Response(1, A with { IsJoinFaction = false, FactionId = 0, FactonName = "", OfficialGrade = 0, Gender = 0 }), "01 " + Basic) },
        { "78/30 all: fifteen fields", () => Golden.Check(new RefreshSingleFriendMessage.Response(2, A), "02 " + Block) },
        { "78/30 unknown type: nothing more", () => Golden.Check(new RefreshSingleFriendMessage.Response(3, null), "03") },
        { "78/93: id and online", () => Golden.Check(new FriendOnlineMessage.Push("7", true), "01000000 37 01") },
        { "16/13: i32 ceiling", () => Golden.Check(new FriendCountCeilingMessage.Push(50), "32000000") },
        { "16/101 request: the id as text", () => Golden.Check(new FriendIntimacyAskMessage.Request("7"), "01000000 37") },
        { "16/101 answer: flag, id, intimacy", () => Golden.Check(new FriendIntimacyAskMessage.Response(true, "7", 3), "01 01000000 37 03000000") },
        { "16/102: the id as u64, then the reason", () => Golden.Check(new AddFriendIntimacyMessage.Request(7, 1), "0700000000000000 01") },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Each_body_matches_its_field_list(string what, Action check)
    {
        // The label takes no part in the byte check; it tells a reader which rule the row covers.
        Assert.NotNull(what);
        check();
    }

    [Fact]
    public void A_list_count_beyond_the_bytes_left_is_a_read_error()
    {
        // State 1 is followed by the count 7FFFFFFF, that is 2147483647, and then the body ends.
        // Read must report this as a MsgReadException instead of returning a partial list.
        var body = Convert.FromHexString("01FFFFFF7F");
        var reader = new BinaryMsgReader(78, 7, MsgType.Logic, body, 0, body.Length);
        Assert.Throws<MsgReadException>(() => FriendListRefreshMessage.Response.Read(reader));
    }

    [Fact]
    public void A_negative_count_reads_as_an_empty_list()
    {
        // Here the count is -1, which Read takes as no friends. The state must be 1, because the
        // empty answer, state 2, carries no count to test.
        var body = Convert.FromHexString("01FFFFFFFF");
        var reader = new BinaryMsgReader(78, 7, MsgType.Logic, body, 0, body.Length);
        Assert.Empty(FriendListRefreshMessage.Response.Read(reader).Friends);
    }
}
