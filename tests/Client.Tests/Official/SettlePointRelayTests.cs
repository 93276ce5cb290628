/*
 * Feeds settle-point pushes to their readers and checks what is sent back through the recording
 * sender. Every push type belongs to one post: a push naming that post is returned with its
 * players unchanged, and one naming another post is dropped. The theory covers the seven types
 * through one generic case, and a separate test covers the relay writer when the lists differ in
 * length.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client.Tests.Official;

/// <summary>The upper posts' settle-point pushes, sent straight back as they came.</summary>
public sealed class SettlePointRelayTests
{
    private readonly RecordingSender _sent;

    public SettlePointRelayTests()
    {
        EngineHost.CreateHeadless();
        // Installed after the engine is created, so that what the readers send ends up in this
        // recorder.
        _sent = RecordingSender.Install();
    }

    /// <summary>
    /// Out of id order on purpose: a relay that sorted its players would fail the comparison.
    /// </summary>
    private static readonly SettlePointCompleter[] Two = [new("p2", "乙"), new("p1", "甲")];

    private void Push<T>(ResponseToLs reader, uint post, SettlePointCompleter[] players) where T : ISettlePointMessage =>
        reader.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(new SettlePointPush<T>(post, new ValueList<SettlePointCompleter>(players))).Data));

    /// <summary>
    /// Picks out the sent frames by T's message id and decodes them, so a relay sent under another
    /// type's id is not found.
    /// </summary>
    private List<SettlePointRelay<T>> Relays<T>() where T : ISettlePointMessage =>
        _sent.Readers.Where(static r => new MessageId(r.BigId, r.SmallId) == T.Id).Select(static r => SettlePointRelay<T>.Read(r)).ToList();

    private void Case<T>(ResponseToLs reader, uint post, SettlePointCompleter[] players, bool relayed) where T : ISettlePointMessage
    {
        Push<T>(reader, post, players);
        var relays = Relays<T>();
        if (!relayed)
        {
            // Looks at all sent frames, not just those of type T, so a dropped push may not cause
            // a message of any kind.
            Assert.Empty(_sent.Frames);
            return;
        }
        var relay = Assert.Single(relays);
        Assert.Equal(post, relay.OfficialId);
        Assert.Equal(players, relay.Completers.ToArray());
    }

    /// <summary>
    /// The post a command accepts is 1022 minus the command: 3 goes with 1019, 9 with 1013. Rows
    /// with 0 players show that an empty list is still relayed, and that the post alone decides.
    /// </summary>
    public static TheoryData<string, uint, int, bool> Cases => new()
    {
        // push (module 115, command), the post it carries, players: whether it is sent back
        { "3", 1019, 2, true }, { "3", 1019, 0, true }, { "3", 1018, 2, false },
        { "4", 1018, 2, true }, { "4", 1017, 2, false },
        { "5", 1017, 2, true }, { "5", 1018, 0, false },
        { "6", 1016, 2, true }, { "6", 1015, 2, false },
        { "7", 1015, 2, true }, { "7", 1016, 2, false },
        { "8", 1014, 0, true }, { "8", 1013, 2, false },
        { "9", 1013, 2, true }, { "9", 1019, 2, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_pushs_own_post_is_sent_back_with_its_players_in_the_order_received(string command, uint post, int players, bool relayed)
    {
        var list = Two.Take(players).ToArray();
        // Turns the command into its message type and reader, since type arguments cannot be given
        // as theory data. A command without a branch here would run no check at all.
        switch (command)
        {
            case "3": Case<StartSettlePointMessage>(new CmdReceiveStartSettlePointFromPs(), post, list, relayed); break;
            case "4": Case<EighteenSettlePointMessage>(new CmdReceiveEighteenSettlePointFromPs(), post, list, relayed); break;
            case "5": Case<SeventeenSettlePointMessage>(new CmdReceiveSeventeenSettlePointFromPs(), post, list, relayed); break;
            case "6": Case<SixteenSettlePointMessage>(new CmdReceiveSixteenSettlePointFromPs(), post, list, relayed); break;
            case "7": Case<FifthteenSettlePointMessage>(new CmdReceiveFifthteenSettlePointFromPs(), post, list, relayed); break;
            case "8": Case<ForthteenSettlePointMessage>(new CmdReceiveForthteenSettlePointFromPs(), post, list, relayed); break;
            case "9": Case<ThirteenSettlePointMessage>(new CmdReceiveThirteenSettlePointFromPs(), post, list, relayed); break;
        }
    }

    [Fact]
    public void A_relay_with_fewer_names_than_ids_sends_the_missing_names_empty()
    {
        // Ids and names are paired by position and the ids set the length: p1 gets the one name,
        // p2 has none left and is sent with an empty one.
        ClientContext.Send(CmdSendSixteenSettlePointToLs.Instance.Writer(1016, ["p1", "p2"], ["甲"]));
        Assert.Equal([new("p1", "甲"), new SettlePointCompleter("p2", "")], Assert.Single(Relays<SixteenSettlePointMessage>()).Completers.ToArray());
    }
}
