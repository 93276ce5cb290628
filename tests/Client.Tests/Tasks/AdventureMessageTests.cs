/*
 * Feeds framed adventure messages into the client's response readers and checks what comes out on
 * two sides. One side is the requests the client sends, which the installed RecordingSender
 * captures in order; the other is the DialogAdventureData held by ZRDataSubjectManager. Because
 * that data outlives a single message, a later list message acts on what an earlier one left
 * there.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Tasks;

/// <summary>The adventure messages of module 101 as the client applies them.</summary>
public sealed class AdventureMessageTests
{
    private readonly RecordingSender _sent;

    public AdventureMessageTests()
    {
        EngineHost.CreateHeadless();
        _sent = RecordingSender.Install();
    }

    /// <summary>
    /// Turns the body into frame bytes and reads them back, so the message's own encoding is
    /// exercised on the way to DoLogic.
    /// </summary>
    private static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    [Theory]
    [InlineData(null, 1u, 80u, "0+80")]
    [InlineData("12", 3u, 107u, "12+1073")]
    [InlineData("7", 1u, 115u, "7+115")]
    public void A_trigger_back_reports_action_5_with_the_numbers_joined(string? text, uint first, uint second, string report)
    {
        // The report is the text, a plus sign, the second number and then the first, unless the
        // first is 1. So "12", 3, 107 gives "12+1073", while "7", 1, 115 gives "7+115"; a null
        // text counts as "0".
        Receive(new AdventureTriggerBackReader(), new AdventureTriggerBackMessage.Push(text, first, second));
        var r = Assert.Single(_sent.Readers);
        Assert.Equal((5, report), (r.ReadUint8(), r.ReadString()));
    }

    [Fact]
    public void The_list_keeps_the_later_of_a_repeated_adventure_and_the_trigger_and_finish_reach_the_adventure_data()
    {
        var list = new AdventureListReader();
        Receive(list, new AdventureListMessage.Response(ValueList.Of(
            new AdventureListMessage.Adventure(1015, false, ValueList.Of(new AdventureListMessage.Quest(9001, true))),
            new AdventureListMessage.Adventure(1016, false, ValueList<AdventureListMessage.Quest>.Empty),
            new AdventureListMessage.Adventure(1015, true, ValueList.Of(new AdventureListMessage.Quest(9002, false))))));
        var data = ZRDataSubjectManager.Instance.GetData<DialogAdventureData>();
        Assert.Equal([1015u, 1016u], data.DicAdventure.Keys);
        Assert.Equal((true, 9002u), (data.DicAdventure[1015].Finish, data.DicAdventure[1015].AdventureTaskList.Single().TaskId));
        // without a table row the trigger is ignored; a confirmed finish hands its quest in again
        Receive(new AdventureTriggerReader(), new AdventureTriggerMessage.Push(1015));
        // Only the finish answered true sends a request, which is why 15/2 stands just once in the
        // list checked below.
        Receive(new AdventureFinishReader(), new AdventureTaskFinishMessage.Response(9002, true));
        Receive(new AdventureFinishReader(), new AdventureTaskFinishMessage.Response(9002, false));

        ClientContext.Send(AdventureTaskFinishWriter.Instance.Writer(1015, 9002));
        ClientContext.Send(AdventureListWriter.Instance.Writer());
        Assert.Equal(["15/2", "101/107", "101/26"], _sent.Readers.Select(r => $"{r.BigId}/{r.SmallId}"));
        var finish = _sent.Readers.ElementAt(1);
        Assert.Equal((1015u, 9002u), (finish.ReadUint32(), finish.ReadUint32()));

        // a list of none is the player's whole list: every adventure shows as not triggered
        Receive(list, new AdventureListMessage.Response(ValueList<AdventureListMessage.Adventure>.Empty));
        Assert.Empty(data.DicAdventure);
    }
}
