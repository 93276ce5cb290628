/*
 * Builds and sends the request to unfollow one seeker, with Send as the guarded way in and Writer
 * as the packing step behind it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Stops following a seeker (65, 64); nothing is sent for a null uid.</summary>
public sealed class CmdCancelFollowPredestinyRequest : RequestLogicCommand<CmdCancelFollowPredestinyRequest>, IRequestFactory<CmdCancelFollowPredestinyRequest>
{
    public static CmdCancelFollowPredestinyRequest Create() => new();

    public CmdCancelFollowPredestinyRequest() : base(CancelFollowPredestinyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string? uid)
    {
        var writer = CreateNewWriter();
        // The null mark only quiets the compiler; the actual test is in Send.
        new CancelFollowPredestinyMessage.Request(uid!).Write(writer);
        return writer;
    }

    public void Send(string? uid)
    {
        if (uid == null) return;
        ClientContext.Send(Writer(uid));
    }
}
