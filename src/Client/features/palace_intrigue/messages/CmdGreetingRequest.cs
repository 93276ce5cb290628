/*
 * Builds the greeting request, writing the target's id and then his name into a new writer under
 * the greeting message id.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Greets a target (28, 40).</summary>
[FeatureFace]
public sealed class CmdGreetingRequest : RequestLogicCommand<CmdGreetingRequest>, IRequestFactory<CmdGreetingRequest>
{
    public static CmdGreetingRequest Create() => new();

    public CmdGreetingRequest() : base(GreetingMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(string targetId, string targetName)
    {
        var writer = CreateNewWriter();
        // Null arguments become empty strings.
        new GreetingMessage.Request(targetId ?? "", targetName ?? "").Write(writer);
        return writer;
    }
}
