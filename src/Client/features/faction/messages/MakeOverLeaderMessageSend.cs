/*
 * Builds the request that names the member who is to take over the leadership; the caller sends
 * the returned writer, and a null name goes out as an empty string.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Hands the leadership to a member (26, 56).</summary>
public sealed class MakeOverLeaderMessageSend : RequestLogicCommand<MakeOverLeaderMessageSend>, IRequestFactory<MakeOverLeaderMessageSend>
{
    public static MakeOverLeaderMessageSend Create() => new();

    public MakeOverLeaderMessageSend() : base(MakeOverLeaderMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string maskOverPlayerName)
    {
        var writer = CreateNewWriter();
        new MakeOverLeaderMessage.Request(maskOverPlayerName ?? string.Empty).Write(writer);
        return writer;
    }
}
