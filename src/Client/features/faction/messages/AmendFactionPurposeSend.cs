/*
 * Builds the purpose request on a new writer and returns it, leaving the sending to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Replaces the faction's purpose (26, 48).</summary>
public sealed class AmendFactionPurposeSend : RequestLogicCommand<AmendFactionPurposeSend>, IRequestFactory<AmendFactionPurposeSend>
{
    public static AmendFactionPurposeSend Create() => new();

    public AmendFactionPurposeSend() : base(AmendPurposeMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string amendPurpose)
    {
        var writer = CreateNewWriter();
        // A null purpose is written as an empty string, so the request still carries its text
        // field.
        new AmendPurposeMessage.Request(amendPurpose ?? string.Empty).Write(writer);
        return writer;
    }
}
