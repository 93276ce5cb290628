namespace Protocol.Messages;

/// <summary>A player's bond partner (65, 8).</summary>
public static partial class UpdatePartnerDetailsMessage
{
    public static readonly MessageId Id = new(65, 8);

    /// <summary>The code after which the partner follows.</summary>
    public const byte Ok = 1;

    /// <summary>Client to server: the player whose partner is asked for.</summary>
    [WireRecord]
    public sealed partial record Request(string Uid) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => UpdatePartnerDetailsMessage.Id;
    }

    /// <summary>The partner: uid, name, sex, level, avatar, frame (sex and level before the avatar).</summary>
    [WireRecord]
    public sealed partial record Partner(string Uid, string Name, byte Gender, uint Lv, uint AvatarId, uint AvatarFrameId);

    /// <summary>Server to client: about oneself, the return code; with code 1 the partner.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsSelfPartner, byte ReturnCode, [When("ReturnCode == Ok")] Partner? PartnerData = null) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => UpdatePartnerDetailsMessage.Id;
    }
}
