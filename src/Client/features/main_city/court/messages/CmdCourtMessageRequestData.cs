/*
 * Builds the two court red-dot packets: each method gets a writer from CreateNewWriter, writes one
 * CourtMessage.Request into it and returns it, leaving the sending to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>The court red-dot request (39, 1): ask for all flags, or change one.</summary>
public sealed class CmdCourtMessageRequestData : RequestLogicCommand<CmdCourtMessageRequestData>, IRequestFactory<CmdCourtMessageRequestData>
{
    public static CmdCourtMessageRequestData Create() => new();

    public CmdCourtMessageRequestData() : base(CourtMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter RefreshCourtRedDotDataWriter()
    {
        var w = CreateNewWriter();
        new CourtMessage.Request((byte)CourtMessageType.REFRESHREDDOTINFO).Write(w);
        return w;
    }

    /// <summary>
    /// Success leaves the local flag as it was, so follow with a refresh to see the new value.
    /// </summary>
    public AbstractBinaryMsgWriter ChangeCourtRedDotDataWriter(CourtRedDotType courtRedDotType, bool setValue)
    {
        var w = CreateNewWriter();
        new CourtMessage.Request((byte)CourtMessageType.CHANGEREDDOTINFO, (byte)courtRedDotType, setValue).Write(w);
        return w;
    }
}
