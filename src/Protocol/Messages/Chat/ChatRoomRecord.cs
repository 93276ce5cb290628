using Wq.Engine.Net;

namespace Protocol.Messages;

/// <summary>The four wire forms of a chat room record: what each carries of the limit, the authority count's width and the heads' online flag.</summary>
public enum ChatRoomForm : byte
{
    /// <summary>Max limit, an i32 authority count, online flags.</summary>
    Full,

    /// <summary>As the full form with a u8 authority count.</summary>
    FullShortCount,

    /// <summary>Max limit, an i32 authority count, no online flags.</summary>
    Created,

    /// <summary>No max limit, a u8 authority count, online flags.</summary>
    ListEntry,
}

/// <summary>One player in a chat room: s id, u32 head picture, u32 head frame, s name, u32 VIP level, u32 level, u32 bubble, [u8 online].</summary>
public sealed record ChatRoomHead(string PlayerId, uint HeadImage, uint HeadFrame, string NickName, uint VipLevel, uint Level, uint BubbleId, bool IsOnLine);

/// <summary>
/// A chat room: s host id, s host name, u32 room, s name, u8 locked, s password, u32 level limit, u32 seats,
/// [u32 max limit], u32 players now, i64 created, i64 closing (ticks), u8 open, u8 authority, the authority
/// count (i32 or u8) and ids, then one head per player now.
/// </summary>
public sealed record ChatRoomRecord(string HostId, string HostName, uint RoomId, string RoomName, bool Locked, string Password, uint LevelLimit,
    uint CountLimit, uint MaxLimit, long CreateTime, long EndTime, bool IsOpening, bool HasAuthority, ValueList<string> Authority, ValueList<ChatRoomHead> Heads)
{
    /// <summary>The least bytes of one head (two empty strings and five u32).</summary>
    private const int HeadBytes = 4 + 4 + 4 + 4 + 4 + 4 + 4;

    public static ChatRoomRecord Read(AbstractBinaryMsgReader r, ChatRoomForm form)
    {
        string hostId = r.ReadString(), hostName = r.ReadString();
        uint room = r.ReadUint32();
        string name = r.ReadString();
        bool locked = r.ReadUint8() != 0;
        string password = r.ReadString();
        uint level = r.ReadUint32(), seats = r.ReadUint32();
        uint max = form == ChatRoomForm.ListEntry ? 0 : r.ReadUint32();
        uint current = r.ReadUint32();
        long created = r.ReadInt64(), end = r.ReadInt64();
        bool opening = r.ReadUint8() != 0, authority = r.ReadUint8() != 0;
        long count = form is ChatRoomForm.Full or ChatRoomForm.Created ? r.ReadInt32() : r.ReadUint8();
        var ids = MessageLists.Read(r, MessageLists.CheckOrNone(r, count, 4), static x => x.ReadString());
        bool online = form != ChatRoomForm.Created;
        var heads = MessageLists.Read(r, MessageLists.Check(r, current, HeadBytes), x => new ChatRoomHead(x.ReadString(), x.ReadUint32(), x.ReadUint32(), x.ReadString(),
            x.ReadUint32(), x.ReadUint32(), x.ReadUint32(), online && x.ReadUint8() != 0));
        return new ChatRoomRecord(hostId, hostName, room, name, locked, password, level, seats, max, created, end, opening, authority, ids, heads);
    }

    public void Write(AbstractBinaryMsgWriter w, ChatRoomForm form)
    {
        w.WriteString(HostId);
        w.WriteString(HostName);
        w.WriteUint32(RoomId);
        w.WriteString(RoomName);
        w.WriteUint8(Locked ? (byte)1 : (byte)0);
        w.WriteString(Password);
        w.WriteUint32(LevelLimit);
        w.WriteUint32(CountLimit);
        if (form != ChatRoomForm.ListEntry) w.WriteUint32(MaxLimit);
        w.WriteUint32((uint)Heads.Count);
        w.WriteInt64(CreateTime);
        w.WriteInt64(EndTime);
        w.WriteUint8(IsOpening ? (byte)1 : (byte)0);
        w.WriteUint8(HasAuthority ? (byte)1 : (byte)0);
        if (form is ChatRoomForm.Full or ChatRoomForm.Created) w.WriteInt32(Authority.Count);
        else w.WriteUint8((byte)Math.Min(byte.MaxValue, Authority.Count));
        foreach (string id in form is ChatRoomForm.Full or ChatRoomForm.Created ? Authority : Authority.Take(byte.MaxValue)) w.WriteString(id);
        foreach (var h in Heads)
        {
            w.WriteString(h.PlayerId);
            w.WriteUint32(h.HeadImage);
            w.WriteUint32(h.HeadFrame);
            w.WriteString(h.NickName);
            w.WriteUint32(h.VipLevel);
            w.WriteUint32(h.Level);
            w.WriteUint32(h.BubbleId);
            if (form != ChatRoomForm.Created) w.WriteUint8(h.IsOnLine ? (byte)1 : (byte)0);
        }
    }
}
