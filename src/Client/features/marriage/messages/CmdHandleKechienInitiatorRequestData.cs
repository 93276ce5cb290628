/*
 * Writes the answer to a proposal as a uid plus a one-byte choice; it only builds the writer, so
 * the caller has to send what Writer returns.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Answers a received proposal, or refuses all with the empty uid (65, 4).</summary>
public sealed class CmdHandleKechienInitiatorRequestData : RequestLogicCommand<CmdHandleKechienInitiatorRequestData>, IRequestFactory<CmdHandleKechienInitiatorRequestData>
{
    public static CmdHandleKechienInitiatorRequestData Create() => new();

    public CmdHandleKechienInitiatorRequestData() : base(HandleKechienInitiatorMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string uid, KechienHandleType handleType)
    {
        var writer = CreateNewWriter();
        // The choice travels as a byte, so enum values must stay within 0 to 255.
        new HandleKechienInitiatorMessage.Request(uid, (byte)handleType).Write(writer);
        return writer;
    }
}
