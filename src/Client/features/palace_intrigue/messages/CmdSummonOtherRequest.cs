/*
 * Builds the summons request, writing the target's id and then his name into a new writer under
 * the message's id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Summons a target (28, 14).</summary>
public sealed class CmdSummonOtherRequest : RequestLogicCommand<CmdSummonOtherRequest>, IRequestFactory<CmdSummonOtherRequest>
{
    public static CmdSummonOtherRequest Create() => new();

    public CmdSummonOtherRequest() : base(SummonOtherMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        // Null arguments become empty strings.
        new SummonOtherMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
