using Wq.Engine.Net;

namespace Client;

/// <summary>
/// Stand-in of the chat's push handling until the chat feature lands: reads a push as the chat
/// would and sends it to the banners; what would go to the chat channels is written to
/// <see cref="StandinCallLog"/>. A push whose row or text is missing is dropped.
/// </summary>
public static class CmdResponsePscc
{
    /// <summary>A timed or fixed-point push: kind byte, horn flag byte, then the push id and/or text.</summary>
    public static void PushMsg(AbstractBinaryMsgReader reader)
    {
        byte kind = reader.ReadUint8();
        bool horn = reader.ReadUint8() != 0;
        switch (kind)
        {
            case 0:
            case 1:
            {
                uint id = reader.ReadUint32();
                string? text = kind == 1 ? reader.ReadString() : null;
                if (!PushTableManager.Instance.TryGetValue(id, out var row))
                {
                    GameDebugLog.LogError("推送表中没有推送 " + id);
                    return;
                }
                if (kind == 0)
                {
                    if (!PushContentTableManager.Instance.TryGetValue(row.relevanceHint, out var content))
                    {
                        GameDebugLog.LogError("推送内容表中没有内容 " + row.relevanceHint);
                        return;
                    }
                    text = content.content;
                }
                if (row.cmdChannel == Channel.ONE) StandinCallLog.Add("CmdResponsePscc.SystemChannel(" + text + ")");
                if (row.interactPush == Channel.ONE) StandinCallLog.Add("CmdResponsePscc.InteractChannel(" + text + ")");
                if (row.trumpetPush == Channel.ONE && horn)
                    CommonVariable.PushMsg(new PushData { id = id, content = text ?? string.Empty, num = row.cycleNum, bgType = row.bgType });
                return;
            }
            case 2:
            {
                string text = reader.ReadString();
                StandinCallLog.Add("CmdResponsePscc.SystemChannel(" + text + ")");
                if (horn) CommonVariable.PushMsg(new PushData { content = text, num = 1, bgType = PushBackgroundType.NONE });
                return;
            }
            default:
                GameDebugLog.LogError("未知的推送类型 " + kind);
                return;
        }
    }

    /// <summary>A left-trumpet push: push id, text and repeat count.</summary>
    public static void LeftTrumpetMsg(AbstractBinaryMsgReader reader)
    {
        uint id = reader.ReadUint32();
        string text = reader.ReadString();
        uint count = reader.ReadUint32();
        if (!PushTableManager.Instance.TryGetValue(id, out var row))
        {
            GameDebugLog.LogError("推送表中没有推送 " + id);
            return;
        }
        if (row.cmdChannel == Channel.ONE) StandinCallLog.Add("CmdResponsePscc.SystemChannel(" + text + ")");
        if (row.leftTrumpetPush == Channel.ONE) CommonVariable.LeftTrumpetPushMsg(new PushData { id = id, content = text, num = count, bgType = row.bgType });
    }
}
