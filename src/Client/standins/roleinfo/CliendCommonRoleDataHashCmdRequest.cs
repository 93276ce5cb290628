/*
 * Builds the (30, 1) request that carries one role value as a kind byte and a signed 32-bit
 * number. Only CHANNELID is accepted; another kind is logged and gives null, so a caller has to
 * test the result before sending.
 */
using Wq.Engine.Net;

namespace Client;

public enum CommonRoleDataHashType : byte
{
    HEAD = 1,
    HEADFRAME = 2,
    CHANNELID = 3,
}

/// <summary>Stand-in of the common role data message (30, 1) until the role-profile feature lands: the channel-id kind.</summary>
public sealed class CliendCommonRoleDataHashCmdRequest : RequestLogicCommand<CliendCommonRoleDataHashCmdRequest>
{
    public CliendCommonRoleDataHashCmdRequest() : base(30, 1)
    {
    }

    public AbstractBinaryMsgWriter? Writer(CommonRoleDataHashType commonRoleDataHashType, int sendValue)
    {
        if (commonRoleDataHashType != CommonRoleDataHashType.CHANNELID)
        {
            GameDebugLog.LogError("Error,There is no this type funciton");
            GameDebugLog.LogError("Error,please check your message");
            return null;
        }
        var writer = CreateNewWriter();
        // CHANNELID with 7 goes out as the byte 3, then 7.
        writer.WriteUint8((byte)commonRoleDataHashType);
        writer.WriteInt32(sendValue);
        return writer;
    }
}
