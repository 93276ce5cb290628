/*
 * Builds the duel request from the target's id and name; the result comes back under the same
 * message id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a face-tapping duel (28, 44).</summary>
public sealed class CmdGongdouKneadFaceRequest : RequestLogicCommand<CmdGongdouKneadFaceRequest>, IRequestFactory<CmdGongdouKneadFaceRequest>
{
    public static CmdGongdouKneadFaceRequest Create() => new();

    public CmdGongdouKneadFaceRequest() : base(KneadFaceMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        // Null is replaced before writing, so both strings are present in the message.
        new KneadFaceMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
