/*
 * Builds one message for several actions, with the kind telling them apart and the target's name,
 * frame, image and level sent alongside the id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>A generic palace action on a target (28, 1): visit, rumour or return visit.</summary>
[FeatureFace]
public sealed class CmdGongdouMessageDataRequest : RequestLogicCommand<CmdGongdouMessageDataRequest>, IRequestFactory<CmdGongdouMessageDataRequest>
{
    public static CmdGongdouMessageDataRequest Create() => new();

    public CmdGongdouMessageDataRequest() : base(GongdouMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(GongDouType kind, string targetId, string nickName, uint headFrame, uint headImage, uint level)
    {
        var writer = CreateNewWriter();
        // The kind is cast to a byte, so its value must lie within 0 to 255.
        new GongdouMessage.Request((byte)kind, targetId ?? "", nickName ?? "", headFrame, headImage, level).Write(writer);
        return writer;
    }
}
