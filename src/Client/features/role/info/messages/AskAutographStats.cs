/*
 * Input writes the autograph text, with null turned into an empty string, and returns the writer
 * unsent, so the caller decides when it goes out.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Sets the autograph (6, 5).</summary>
public sealed class AskAutographStats : RequestLogicCommand<AskAutographStats>, IRequestFactory<AskAutographStats>
{
    public static AskAutographStats Create() => new();

    public AskAutographStats() : base(AutographMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Input(string signature)
    {
        var writer = CreateNewWriter();
        new AutographMessage.Request(signature ?? string.Empty).Write(writer);
        return writer;
    }
}
