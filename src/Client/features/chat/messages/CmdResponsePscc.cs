using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Decodes the server's push notices (broadcast kinds 48 and 105) into the chat's push channels,
/// the main screen's horn and the left horn. Its one <see cref="data"/> record is reused by every
/// push, so a field a kind does not set keeps the previous push's value.
/// </summary>
public sealed class CmdResponsePscc : ZRSingletonTemplate<CmdResponsePscc>
{
    public const string UnknownKindLog = "Only number 0 or 1 instant msg type could be accept";

    public bool isTrumpet;
    public PushData data = new();
    public List<ChatListType> chatTypeList = new();

    /// <summary>A push notice; the reader stands after the broadcast's kind.</summary>
    public void PushMsg(AbstractBinaryMsgReader reader)
    {
        var notice = PushNotice.Read(reader);
        switch (notice.Kind)
        {
            case PushNotice.FromTable:
            {
                data.id = notice.PushId;
                if (!PushTableManager.Instance.TryGetValue(data.id, out var row)) return;
                if (!PushContentTableManager.Instance.TryGetValue(row.relevanceHint, out var text)) return;
                data.content = text.content;
                FromRow(row, notice.Horn);
                return;
            }
            case PushNotice.TableWithText:
            {
                data.id = notice.PushId;
                if (!PushTableManager.Instance.TryGetValue(data.id, out var row)) return;
                data.content = notice.Content;
                FromRow(row, notice.Horn);
                return;
            }
            case PushNotice.FreeText:
                data.content = notice.Content;
                data.num = 1;
                chatTypeList = [ChatListType.SystemPush];
                isTrumpet = true;
                PushMsgToPlayer(chatTypeList, data, isTrumpet, notice.Horn);
                return;
            default:
                GameDebugLog.LogError(UnknownKindLog);
                return;
        }
    }

    private void FromRow(PushTableData row, bool horn)
    {
        data.num = row.cycleNum;
        data.bgType = row.bgType;
        chatTypeList = GetChannelType(row);
        isTrumpet = row.trumpetPush == Channel.ONE;
        PushMsgToPlayer(chatTypeList, data, isTrumpet, horn);
    }

    /// <summary>A left-horn notice: id, text and repeat count.</summary>
    public void LeftTrumpetMsg(AbstractBinaryMsgReader reader)
    {
        var notice = LeftTrumpetNotice.Read(reader);
        data.id = notice.PushId;
        data.content = notice.Content;
        data.num = notice.Num;
        if (!PushTableManager.Instance.TryGetValue(data.id, out var row)) return;
        foreach (var channel in GetChannelType(row))
            if (channel == ChatListType.SystemPush) ZRDataSubjectManager.Instance.GetData<DialogChatData>().AllPush(ChatListType.SystemPush, data.content);
        if (row.leftTrumpetPush == Channel.ONE) CommonVariable.LeftTrumpetPushMsg(data);
    }

    /// <summary>The chat channels of a push row: system, then interaction.</summary>
    public List<ChatListType> GetChannelType(PushTableData pushData)
    {
        var list = new List<ChatListType>();
        if (pushData.cmdChannel == Channel.ONE) list.Add(ChatListType.SystemPush);
        if (pushData.interactPush == Channel.ONE) list.Add(ChatListType.InteractPush);
        return list;
    }

    /// <summary>Hands one decoded push to the push channels and, with both flags, to the main screen's horn.</summary>
    public void PushMsgToPlayer(List<ChatListType> chatTypeList, PushData pushData, bool isTrumpetMsg, bool horn)
    {
        var chat = ZRDataSubjectManager.Instance.GetData<DialogChatData>();
        foreach (var channel in chatTypeList)
            if (channel is ChatListType.SystemPush or ChatListType.InteractPush) chat.AllPush(channel, pushData.content);
        if (isTrumpetMsg && horn) ZRDataSubjectManager.Instance.GetData<DialogMainData>().NotifyUpdatePush(pushData);
    }
}
