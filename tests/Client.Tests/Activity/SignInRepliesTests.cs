/*
 * Feeds raw message bodies to the four sign-in reply readers and checks what reaches the activity
 * data. The list reply is stored as the activity's record and also announced, while the action
 * replies are checked through the payloads of their notices. The notice recorder is created after
 * the engine host and is disposed with each test.
 */
using Wq.Engine.Net;

namespace Client.Tests.Activity;

/// <summary>The sign-in replies as the activity data receives them.</summary>
public sealed class SignInRepliesTests : IDisposable
{
    private readonly DataNotices<DialogActivityDataType> _notices;

    public SignInRepliesTests()
    {
        EngineHost.CreateHeadless();
        _notices = new DataNotices<DialogActivityDataType>(ZRDataType.ACTIVITY, static code => (DialogActivityDataType)code);
    }

    public void Dispose() => _notices.Dispose();

    /// <summary>
    /// Spaces in the hex are removed before conversion and serve just to group fields for the
    /// reader. The body is wrapped as message 57 with the given command, and DoLogic gets null as
    /// its first argument, so the readers tested here must not depend on it.
    /// </summary>
    private static void Receive(Wq.ClientLib.ResponseToLs response, ushort command, string hex)
    {
        var body = Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
        response.DoLogic(null!, new BinaryMsgReader(57, command, MsgType.Logic, body, 0, body.Length));
    }

    [Fact]
    public void A_cycle_replaces_the_activitys_record_and_a_later_pair_of_one_key_wins()
    {
        // Numbers are little-endian, so 64000000 is activity 100. The count of 3 is followed by
        // the pairs 1-1, 2-3 and 1-5; the last pair overwrites key 1, leaving two entries with the
        // values 5 and 3.
        Receive(new UpdateSignInListReader(), 1, "64000000 01000000 1F 03000000 0101 0203 0105 02 01000001 02000000 03000000 01");
        var data = ZRDataSubjectManager.Instance.GetData<DialogActivityData>().SignIn[100];
        Assert.Equal(new byte[] { 5, 3 }, data.DicSignIn.Values);
        Assert.Equal((true, false, true, 2u, 3u, true), (data.TreasureBoxOne, data.TreasureBoxTwo, data.TreasureBoxFour, data.RemedySignInCount, data.RemedySignInMax, data.IsSignIn));
        Assert.Equal(DialogActivityDataType.UPDATE_SIGNIN_LIST, _notices.Last().Code);
    }

    [Fact]
    public void Action_answers_go_on_with_their_codes_and_a_refusal_carries_no_items()
    {
        // The item and amount follow an entry count of 1: 07870100 reads as 0x00018707, which is
        // 100103. The two replies after it end early, so their item lists must come out empty
        // rather than null.
        Receive(new SignInReader(), 2, "01 01000000 07870100 02000000");
        Receive(new RemedySignInReader(), 3, "02");
        Receive(new SignInTreasureBoxReader(), 4, "00 03");
        Assert.Equal(new[] { DialogActivityDataType.SIGNIN, DialogActivityDataType.REMEDY_SIGNIN, DialogActivityDataType.SIGNIN_TREASURE_BOX }, _notices.Select(n => n.Code));
        var signed = Assert.IsType<SignInData>(_notices[0].Payload);
        Assert.True(signed.Back);
        Assert.Equal(new uint[] { 100103 }, signed.ItemIdList);
        Assert.Equal(new uint[] { 2 }, signed.ItemNumberList);
        var remedy = Assert.IsType<RemedySignInData>(_notices[1].Payload);
        // The make-up answer keeps its result as a byte, unlike the other two, whose Back is a
        // bool; here 2 has to survive unchanged.
        Assert.Equal((byte)2, remedy.Back);
        Assert.Empty(remedy.ItemIdList);
        var box = Assert.IsType<SignInTreasureBoxData>(_notices[2].Payload);
        Assert.Equal((false, OpenTreasureBoxType.THREE, 0), (box.Back, box.TreasureBoxType, box.ItemIdList.Count));
    }

}
