using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>
/// One player's card as the person-info reply carries it: string id, u32 frame and head picture,
/// string nick, u32 title, string faction, u32 power and intimacy, u8 job, u32 level and VIP level,
/// u8 online, u32 official grade, u8 sex, u32 charm, a u32 count of decoration ids, u8 bond state,
/// u64 popularity, u32 official-name icon, an i32 count of skin ids.
/// </summary>
public sealed record PersonCard(string Id, uint HeadFrame, uint HeadPicture, string NickName, uint Title, string Faction, uint Power, uint Intimacy,
    byte Job, uint Level, uint VipLevel, bool Online, uint OfficialGrade, byte Sex, uint Glamour, ValueList<uint> Decorations, byte BondState,
    ulong Popularity, uint OfficialNameIcon, ValueList<uint> Skins)
{
    public static PersonCard Read(AbstractBinaryMsgReader r) => new(r.ReadString(), r.ReadUint32(), r.ReadUint32(), r.ReadString(), r.ReadUint32(), r.ReadString(),
        r.ReadUint32(), r.ReadUint32(), r.ReadUint8(), r.ReadUint32(), r.ReadUint32(), r.ReadUint8() != 0, r.ReadUint32(), r.ReadUint8(), r.ReadUint32(),
        MessageLists.Read(r, MessageLists.Check(r, r.ReadUint32(), 4), static x => x.ReadUint32()), r.ReadUint8(), r.ReadUint64(), r.ReadUint32(),
        MessageLists.Read(r, MessageLists.CheckOrNone(r, r.ReadInt32(), 4), static x => x.ReadUint32()));

    public void Write(AbstractBinaryMsgWriter w)
    {
        w.WriteString(Id);
        w.WriteUint32(HeadFrame);
        w.WriteUint32(HeadPicture);
        w.WriteString(NickName);
        w.WriteUint32(Title);
        w.WriteString(Faction);
        w.WriteUint32(Power);
        w.WriteUint32(Intimacy);
        w.WriteUint8(Job);
        w.WriteUint32(Level);
        w.WriteUint32(VipLevel);
        w.WriteUint8(Online ? (byte)1 : (byte)0);
        w.WriteUint32(OfficialGrade);
        w.WriteUint8(Sex);
        w.WriteUint32(Glamour);
        w.WriteUint32((uint)Decorations.Count);
        foreach (uint d in Decorations) w.WriteUint32(d);
        w.WriteUint8(BondState);
        w.WriteUint64(Popularity);
        w.WriteUint32(OfficialNameIcon);
        w.WriteInt32(Skins.Count);
        foreach (uint s in Skins) w.WriteUint32(s);
    }
}

/// <summary>Asks for another player's information card (29, 1).</summary>
public static class PersonInfoMessage
{
    public static readonly MessageId Id = new(29, 1);

    /// <summary>Client to server: string the player.</summary>
    public sealed record Request(string PlayerId) : IMessageBody<Request>
    {
        static MessageId IMessageBody<Request>.Id => PersonInfoMessage.Id;

        public static Request Read(AbstractBinaryMsgReader reader) => new(reader.ReadString());

        public void Write(AbstractBinaryMsgWriter writer) => writer.WriteString(PlayerId);
    }

    /// <summary>Server to client: u8 show the card, then the player's card.</summary>
    public sealed record Response(bool IsShow, PersonCard Card) : IMessageBody<Response>
    {
        static MessageId IMessageBody<Response>.Id => PersonInfoMessage.Id;

        public static Response Read(AbstractBinaryMsgReader r) => new(r.ReadUint8() != 0, PersonCard.Read(r));

        public void Write(AbstractBinaryMsgWriter w)
        {
            w.WriteUint8(IsShow ? (byte)1 : (byte)0);
            Card.Write(w);
        }
    }
}
