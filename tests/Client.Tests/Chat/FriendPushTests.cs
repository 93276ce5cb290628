/*
 * Feeds framed server messages straight into the response classes and checks what they leave in
 * DialogFriendData and which notices they raise. Feed skips the network: it opens a reader on the
 * frame and calls DoLogic, which updates the shared friend data. Most frames are built from
 * message records, while RawBody carries hand-written bytes, so the field order is checked without
 * relying on FriendRecord's own writer.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Chat;

/// <summary>The friend pushes (78/1, 78/3, 78/4) read into the friend data, and the player rows of the flower and companion screens.</summary>
public sealed class FriendPushTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly DataNotices _notices;

    public FriendPushTests()
    {
        EngineHost.CreateHeadless();
        _log = new LogCapture();
        LanguageTableManager.Instance.Load("client_tishi_data", Resources.LoadBytes("csvData/client_tishi_data.csv")!);
        // Collects the notices of the FRIEND data type only, so a test can count how often
        // listeners were told.
        _notices = new DataNotices(ZRDataType.FRIEND);
    }

    public void Dispose() => _log.Dispose();

    private static DialogFriendData Friends => ZRDataSubjectManager.Instance.GetData<DialogFriendData>();

    private static void Feed(ResponseToLs response, ArraySegment<byte> frame) => response.DoLogic(null!, BinaryMsgReader.FromFrame(frame));

    private static FriendRecord Record(string id, bool online = true) => new(id, "名" + id, 1, 2, 30, 400, "签名", 3, online, 1234567, true, 9, "派", 5, 2);

    [Fact]
    public void A_friend_record_reads_its_login_time_after_the_online_flag()
    {
        // id "a", name "n", head 1, frame 2, level 3, power 4, signature "", VIP 5, online, login 6, in a faction 7, faction name "", grade 8, female
        byte[] body = Convert.FromHexString(
            "01000000" + "61" + "01000000" + "6E" + "01000000" + "02000000" + "03000000" + "04000000" + "00000000" + "05000000" + "01" + "0600000000000000" + "01" + "0700000000000000" + "00000000" + "08000000" + "02");
        // Each string is a 32-bit little-endian length and then its bytes, so 01000000 61 reads as
        // "a". The online flag is one byte and the login time after it eight; reading them in
        // another order would shift every later field.
        Feed(new ReceiveApplyFriendNewRequestFromLs(), MessageBody.Frame(new RawBody(body)).Data);
        var f = Assert.Single(Friends.ApplyFriendList);
        // Intimacy is not part of the record, so it stays 0.
        Assert.Equal(("a", "n", 5u, true, 6L, true, 7ul, 8u, emSexType.Female, 0u), (f.OnlyId, f.NickName, f.VipLevel, f.IsOnline, f.LoginTime, f.IsJoinFaction, f.FactionId, f.officialGrade, f.gender, f.Intimacy));
    }

    [Theory]
    [InlineData(RecommendFriendsMessage.Response.More)]
    [InlineData(10)]
    public void A_recommendation_without_players_empties_the_list(byte state)
    {
        // Puts one player in first, as a list that was empty from the start would pass without
        // being cleared.
        Friends.UpdateRecommendFriendList(RecommendFriendState.More, [new Friend { OnlyId = "old" }]);
        Feed(new ReceiveRecommendFriends_New(), MessageBody.Frame(new RecommendFriendsMessage.Response(state, ValueList<FriendRecord>.Empty)).Data);
        Assert.Empty(Friends.RecommendFriendList);
    }

    [Fact]
    public void A_second_application_of_one_player_keeps_one_entry_and_notifies_again()
    {
        var push = MessageBody.Frame(new ApplyFriendMessage.Push(Record("p1"))).Data;
        Feed(new ReceiveApplyFriendNewRequestFromLs(), push);
        Feed(new ReceiveApplyFriendNewRequestFromLs(), push);
        Assert.Single(Friends.ApplyFriendList);
        // The list alone cannot tell a repeated application from an ignored one; the second notice
        // can.
        Assert.Equal(2, _notices.Count(n => n.Payload is Friend { OnlyId: "p1" }));
    }

    /// <summary>A 78/3 body written byte by byte.</summary>
    private sealed record RawBody(byte[] Bytes) : IMessageBody<RawBody>
    {
        /// <summary>
        /// Borrows the application message's id, so the frame is headed like a real one.
        /// </summary>
        static MessageId IMessageBody<RawBody>.Id => ApplyFriendMessage.Id;

        /// <summary>
        /// The body is only ever written here; decoding is left to the response class under test.
        /// </summary>
        public static RawBody Read(AbstractBinaryMsgReader r) => throw new NotSupportedException();

        public void Write(AbstractBinaryMsgWriter w)
        {
            foreach (byte b in Bytes) w.WriteUint8(b);
        }
    }
}
