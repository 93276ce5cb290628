namespace Protocol.Messages;

/// <summary>Removes an ordinary member from the own faction (26, 41).</summary>
public static partial class KickOutMemberMessage
{
    public static readonly MessageId Id = new(26, 41);

    /// <summary>Results of <see cref="Response"/>.</summary>
    public const byte NoAppointPower = 1, UserAbsentFaction = 2, PostBeenChanged = 3, KickOutSucceed = 4;

    /// <summary>Client to server: string the asker's own name, string the member to remove.</summary>
    [WireRecord]
    public sealed partial record Request(string PlayerName, string KickOutPlayerName) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => KickOutMemberMessage.Id;
    }

    /// <summary>Server to client: u8 the result.</summary>
    [WireRecord]
    public sealed partial record Response(byte Result) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => KickOutMemberMessage.Id;
    }
}
