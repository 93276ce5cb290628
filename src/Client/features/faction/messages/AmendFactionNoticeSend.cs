/*
 * Builds the notice request on a new writer and returns it, leaving the sending to the caller.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Replaces the faction's notice (26, 49).</summary>
public sealed class AmendFactionNoticeSend : RequestLogicCommand<AmendFactionNoticeSend>, IRequestFactory<AmendFactionNoticeSend>
{
    public static AmendFactionNoticeSend Create() => new();

    public AmendFactionNoticeSend() : base(AmendNoticeMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string amendNotice)
    {
        var writer = CreateNewWriter();
        // A null notice is written as an empty string, so the request still carries its text
        // field.
        new AmendNoticeMessage.Request(amendNotice ?? string.Empty).Write(writer);
        return writer;
    }
}
