/*
 * Builds the notice to a duel's opponent from his id and name, with null sent as an empty string.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Tells the duel's opponent, once per duel (28, 43).</summary>
public sealed class CmdGongdouKneadFacePushRequest : RequestLogicCommand<CmdGongdouKneadFacePushRequest>, IRequestFactory<CmdGongdouKneadFacePushRequest>
{
    public static CmdGongdouKneadFacePushRequest Create() => new();

    public CmdGongdouKneadFacePushRequest() : base(KneadFacePushMessage.Id)
    {
    }

    /// <summary>
    /// Nothing here counts the calls, so the caller must keep to one per duel.
    /// </summary>
    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        new KneadFacePushMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
