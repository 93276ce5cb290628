/*
 * Carries barrage comments both ways under one message id. The request writes the player's
 * comment; the response reads the echo and hands it to DialogBarrageData, which notifies the
 * screen of the player's own comment and queues others.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sends a barrage comment (1, 512).</summary>
public sealed class CmdBarrageToAddMessageDataRequest : RequestLogicCommand<CmdBarrageToAddMessageDataRequest>, IRequestFactory<CmdBarrageToAddMessageDataRequest>
{
    public static CmdBarrageToAddMessageDataRequest Create() => new();

    public CmdBarrageToAddMessageDataRequest() : base(BarrageMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(bool isBroadCast, string content, BarrageColorType color)
    {
        var w = CreateNewWriter();
        new BarrageMessage.Request(isBroadCast, content ?? string.Empty, (byte)color).Write(w);
        return w;
    }
}

/// <summary>A comment echoed (1, 512): read past the sender only for the player's own comment or in broadcast mode.</summary>
public sealed class CmdBarrageToAddMessageData : ResponseToLs
{
    public CmdBarrageToAddMessageData() : base(BarrageMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var data = ZRDataSubjectManager.Instance.GetData<DialogBarrageData>();
        string sender = reader.ReadString();
        bool self = sender == UserInfo.Instance.dwUserOnlyId;
        // Someone else's comment is dropped with its body still unread unless broadcast mode is
        // on.
        if (!self && !data.GetIsBroadCast()) return;
        var push = BarrageMessage.Push.ReadBody(sender, reader);
        // The colour is cast unchecked; a value outside the enum, such as 9, is later drawn in
        // white by HtmlOf.
        data.BarrageToAdd(new BarrageData { m_BarrageContent = push.Content, m_BarrageColorType = (BarrageColorType)push.ColorType, m_IsSelfBarrage = self });
    }
}
