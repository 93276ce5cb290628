/*
 * Builds the token check for the account server in one of three layouts. Each method takes a new
 * writer, writes its SignInKind byte first because the fields after it differ by kind, and returns
 * the writer unsent.
 */
namespace Wq.Engine.Net;

/// <summary>Token check at the account server, one form per sign-in road.</summary>
internal sealed class RequestAccountVerifyToken : RequestSystemCommand<RequestAccountVerifyToken>, IRequestFactory<RequestAccountVerifyToken>
{
    public static RequestAccountVerifyToken Create() => new();

    public RequestAccountVerifyToken() : base(SystemCommands.RequestAccountVerifyToken) { }

    /// <summary>
    /// Fields carry no names or tags, so the order of the writes is the message layout and must not
    /// change.
    /// </summary>
    public AbstractBinaryMsgWriter Self(string playerUid, string token, string macAddr, string versionName)
    {
        var w = CreateNewWriter();
        w.WriteUint8((byte)SignInKind.Self);
        w.WriteString(playerUid);
        w.WriteString(token);
        w.WriteString(macAddr);
        w.WriteString(versionName);
        return w;
    }

    /// <summary>
    /// Same four strings as Self, followed by the channel number and extData.
    /// </summary>
    public AbstractBinaryMsgWriter VornelAndroid(string playerUid, string token, string macAddr, string versionName, int channelId, string extData)
    {
        var w = CreateNewWriter();
        w.WriteUint8((byte)SignInKind.VornelAndroid);
        w.WriteString(playerUid);
        w.WriteString(token);
        w.WriteString(macAddr);
        w.WriteString(versionName);
        w.WriteInt32(channelId);
        w.WriteString(extData);
        return w;
    }

    /// <summary>
    /// Has no playerUid: the token follows the kind byte directly, and the numeric userId comes
    /// after the strings.
    /// </summary>
    public AbstractBinaryMsgWriter VornelIos(string token, string macAddr, string versionName, int userId, int times)
    {
        var w = CreateNewWriter();
        w.WriteUint8((byte)SignInKind.VornelIos);
        w.WriteString(token);
        w.WriteString(macAddr);
        w.WriteString(versionName);
        w.WriteInt32(userId);
        w.WriteInt32(times);
        return w;
    }
}
