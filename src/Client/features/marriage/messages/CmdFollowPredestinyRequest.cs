/*
 * Builds and sends the follow request for one uid; Send drops a null before any writer is made,
 * while Writer itself has no such guard.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Follows a seeker of the hall (65, 63); nothing is sent for a null uid.</summary>
public sealed class CmdFollowPredestinyRequest : RequestLogicCommand<CmdFollowPredestinyRequest>, IRequestFactory<CmdFollowPredestinyRequest>
{
    public static CmdFollowPredestinyRequest Create() => new();

    public CmdFollowPredestinyRequest() : base(FollowPredestinyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string? uid)
    {
        var writer = CreateNewWriter();
        // The ! only quiets the compiler; a direct caller of Writer gets no null check.
        new FollowPredestinyMessage.Request(uid!).Write(writer);
        return writer;
    }

    public void Send(string? uid)
    {
        if (uid == null) return;
        ClientContext.Send(Writer(uid));
    }
}
