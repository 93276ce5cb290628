using Wq.Engine.Net;

namespace Client.Tests.Shop;

/// <summary>The empty requests of the pushed VIP and plan records: their ids, and no body.</summary>
public sealed class EmptyRequestsTests
{
    public static TheoryData<string, int, int> Requests => new()
    {
        { "vip gifts", 18, 1 },
        { "vip upgrade", 18, 3 },
        { "preference plan", 21, 2 },
        { "fund", 21, 3 },
    };

    private static AbstractBinaryMsgWriter Writer(string which) => which switch
    {
        "vip gifts" => CmdVIPSendMessageData.Instance.Writer(),
        "vip upgrade" => CmdUpGradeSendMessageData.Instance.Writer(),
        "preference plan" => CmdPreferenceInvestSendMessageData.Instance.Writer(),
        _ => CmdFundInvestSendMessageData.Instance.Writer(),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_goes_to_its_command_with_an_empty_body(string which, int big, int small)
    {
        var sent = RecordingSender.Install();
        ClientContext.Send(CmdNewsAndStrengSendMessageData.Instance.Writer()); // an empty request of the mall, for the frame's size
        ClientContext.Send(Writer(which));
        var frame = sent.Readers.Last();
        Assert.Equal((big, small), ((int)frame.BigId, (int)frame.SmallId));
        Assert.Equal(sent.Frames[0].Length, sent.Frames[1].Length);
    }
}
