/*
 * Builds the promotion request; it carries only the target's id and name, and the grade reached
 * arrives with the reply.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Promotes a target (28, 11).</summary>
public sealed class CmdPromotionOtherRequest : RequestLogicCommand<CmdPromotionOtherRequest>, IRequestFactory<CmdPromotionOtherRequest>
{
    public static CmdPromotionOtherRequest Create() => new();

    public CmdPromotionOtherRequest() : base(PromotionOtherMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        // Null arguments become empty strings.
        new PromotionOtherMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
