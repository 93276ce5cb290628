namespace Protocol.Messages;

/// <summary>
/// One player's card as the person-info reply carries it: string id, u32 frame and head picture,
/// string nick, u32 title, string faction, u32 power and intimacy, u8 job, u32 level and VIP level,
/// u8 online, u32 official grade, u8 sex, u32 charm, a u32 count of decoration ids, u8 bond state,
/// u64 popularity, u32 official-name icon, an i32 count of skin ids.
/// </summary>
[WireRecord]
public sealed partial record PersonCard(string Id, uint HeadFrame, uint HeadPicture, string NickName, uint Title, string Faction, uint Power, uint Intimacy,
    byte Job, uint Level, uint VipLevel, bool Online, uint OfficialGrade, byte Sex, uint Glamour, [Count(WireType.U32)] ValueList<uint> Decorations, byte BondState,
    ulong Popularity, uint OfficialNameIcon, [Count(WireType.I32, NegativeIsEmpty = true)] ValueList<uint> Skins)
{
}

/// <summary>Asks for another player's information card (29, 1).</summary>
public static partial class PersonInfoMessage
{
    public static readonly MessageId Id = new(29, 1);

    /// <summary>Client to server: string the player.</summary>
    [WireRecord]
    public sealed partial record Request(string PlayerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PersonInfoMessage.Id;
    }

    /// <summary>Server to client: u8 show the card, then the player's card.</summary>
    [WireRecord]
    public sealed partial record Response(bool IsShow, PersonCard Card) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PersonInfoMessage.Id;
    }
}
