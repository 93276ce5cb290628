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
[WireRecord(Context = "ChatRoomForm form")]
public sealed partial record ChatRoomHead(string PlayerId, uint HeadImage, uint HeadFrame, string NickName, uint VipLevel, uint Level, uint BubbleId,
    [When("form != ChatRoomForm.Created")] bool IsOnLine);

/// <summary>
/// A chat room: s host id, s host name, u32 room, s name, u8 locked, s password, u32 level limit, u32 seats,
/// [u32 max limit], u32 players now, i64 created, i64 closing (ticks), u8 open, u8 authority, the authority
/// count (i32 or u8) and ids, then one head per player now.
/// </summary>
[WireRecord(Context = "ChatRoomForm form")]
public sealed partial record ChatRoomRecord(string HostId, string HostName, uint RoomId, string RoomName, bool Locked, string Password, uint LevelLimit,
    uint CountLimit, [When("form != ChatRoomForm.ListEntry")] uint MaxLimit, uint PlayersNow, long CreateTime, long EndTime, bool IsOpening, bool HasAuthority,
    [Count(WireType.U8, When = "form is ChatRoomForm.FullShortCount or ChatRoomForm.ListEntry"), Count(WireType.I32, NegativeIsEmpty = true)] ValueList<string> Authority,
    [CountIn("PlayersNow"), With("form")] ValueList<ChatRoomHead> Heads)
{
    /// <summary>A room whose players now are its heads.</summary>
    public ChatRoomRecord(string hostId, string hostName, uint roomId, string roomName, bool locked, string password, uint levelLimit, uint countLimit,
        uint maxLimit, long createTime, long endTime, bool isOpening, bool hasAuthority, ValueList<string> authority, ValueList<ChatRoomHead> heads)
        : this(hostId, hostName, roomId, roomName, locked, password, levelLimit, countLimit, maxLimit, (uint)heads.Count, createTime, endTime, isOpening,
            hasAuthority, authority, heads)
    {
    }
}
