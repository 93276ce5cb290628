using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// One common role value (30, 1): the kind, then the value as u32 (head picture, frame) or i32
/// (channel id). Any other kind, the charm included, makes no message.
/// </summary>
[FeatureFace]
public sealed class CliendCommonRoleDataHashCmdRequest : RequestLogicCommand<CliendCommonRoleDataHashCmdRequest>, IRequestFactory<CliendCommonRoleDataHashCmdRequest>
{
    public static CliendCommonRoleDataHashCmdRequest Create() => new();

    public CliendCommonRoleDataHashCmdRequest() : base(CommonRoleDataMessage.Id)
    {
    }

    /// <summary>
    /// The message of <paramref name="sendValue"/> (any boxed number), or null after logging for a
    /// kind that is not sent. A value that cannot be converted is logged and the failure passed on.
    /// </summary>
    public AbstractBinaryMsgWriter? Writer(CommonRoleDataHashType commonRoleDataHashType, object sendValue)
    {
        switch (commonRoleDataHashType)
        {
            case CommonRoleDataHashType.HEAD:
                return WriteHead(sendValue);
            case CommonRoleDataHashType.HEADFRAME:
                return WriterHeadFrame(sendValue);
            case CommonRoleDataHashType.CHANNELID:
                return WriterChannelID(sendValue);
            default:
                GameDebugLog.LogError("Error,There is no this type funciton");
                GameDebugLog.LogError("Error,please check your message");
                return null;
        }
    }

    /// <summary>Kind 1, then the head picture id as u32.</summary>
    public AbstractBinaryMsgWriter WriteHead(object sendValue) => Build(CommonRoleDataHashType.HEAD, Convert<uint>(sendValue));

    /// <summary>Kind 2, then the frame id as u32.</summary>
    public AbstractBinaryMsgWriter WriterHeadFrame(object sendValue) => Build(CommonRoleDataHashType.HEADFRAME, Convert<uint>(sendValue));

    /// <summary>Kind 3, then the channel id as i32.</summary>
    public AbstractBinaryMsgWriter WriterChannelID(object sendValue) => Build(CommonRoleDataHashType.CHANNELID, Convert<int>(sendValue));

    private AbstractBinaryMsgWriter Build(CommonRoleDataHashType kind, long value)
    {
        var writer = CreateNewWriter();
        new CommonRoleDataMessage.Request((byte)kind, value).Write(writer);
        return writer;
    }

    private static T Convert<T>(object value) where T : struct
    {
        try
        {
            return (T)System.Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException or ArgumentNullException)
        {
            GameDebugLog.LogError("Error,please chekc your HeadData");
            throw;
        }
    }
}
