/*
 * Builds the silencing request, writing the target's id and then his name into a new writer under
 * the message's id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Silences a target (28, 9).</summary>
public sealed class CmdShutupOtherRequest : RequestLogicCommand<CmdShutupOtherRequest>, IRequestFactory<CmdShutupOtherRequest>
{
    public static CmdShutupOtherRequest Create() => new();

    public CmdShutupOtherRequest() : base(ShutupOtherMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        // Null arguments become empty strings.
        new ShutupOtherMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
