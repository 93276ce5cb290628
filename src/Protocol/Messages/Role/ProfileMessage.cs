namespace Protocol.Messages;

/// <summary>The personal profile (6, 2).</summary>
public static partial class ProfileMessage
{
    public static readonly MessageId Id = new(6, 2);

    /// <summary>Client to server: age, shown gender, birth month and day, constellation and region value.</summary>
    [WireRecord]
    public sealed partial record Request(int Age, byte Gender, uint Month, uint Day, uint Constellation, uint Region) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => ProfileMessage.Id;
    }

    /// <summary>Server to client: whether the change was taken, then the profile as stored.</summary>
    [WireRecord]
    public sealed partial record Response(bool Rightful, int Age, byte Gender, uint Month, uint Day, uint Constellation, uint Region) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => ProfileMessage.Id;
    }
}
