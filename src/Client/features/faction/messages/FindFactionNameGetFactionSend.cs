/*
 * Packs a faction name into a search request and returns the writer for the caller to send.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Searches a faction by name (26, 1).</summary>
public sealed class FindFactionNameGetFactionSend : RequestLogicCommand<FindFactionNameGetFactionSend>, IRequestFactory<FindFactionNameGetFactionSend>
{
    public static FindFactionNameGetFactionSend Create() => new();

    public FindFactionNameGetFactionSend() : base(FindFactionMessage.Id)
    {
    }

    /// <summary>The request, not yet sent.</summary>
    public AbstractBinaryMsgWriter Writer(string findFactionName)
    {
        var writer = CreateNewWriter();
        // The name goes in exactly as given, with no trimming or check for empty text here, so any
        // such rule belongs to the caller.
        new FindFactionMessage.Request(findFactionName).Write(writer);
        return writer;
    }
}
