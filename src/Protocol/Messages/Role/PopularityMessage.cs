namespace Protocol.Messages;

/// <summary>A thumbs-up for a role (6, 4).</summary>
public static partial class PopularityMessage
{
    public static readonly MessageId Id = new(6, 4);

    /// <summary>Client to server: the unique id of the role that gets it.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PopularityMessage.Id;
    }

    /// <summary>Server to client: the uid and the return code; the new popularity follows only for code 1.</summary>
    [WireRecord]
    public sealed partial record Response(string Uid, byte RetCode, [When("RetCode == 1")] ulong Popularity) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PopularityMessage.Id;
    }
}
