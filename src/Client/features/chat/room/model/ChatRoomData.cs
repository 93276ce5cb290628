namespace Client;

/// <summary>One chat room as the server sends it; the password is the server's ("0" none) and never shown.</summary>
public sealed class ChatRoomData
{
    public string HostId = string.Empty;
    public string HostName = string.Empty;
    public uint RoomID;
    public string RoomName = string.Empty;
    public bool Locked;
    public string Password = string.Empty;
    public uint LevelLimit;
    public uint CountLimit;
    public uint MaxLimit;
    public uint CurrentCount;
    public long CreateTime;
    public long EndTime;
    public bool isOpening;
    public bool HasAuthority;
    public List<string> AuthorityList = new();
    public List<ChatHeadInfo> PlayersHeadList = new();

    /// <summary>The room of a wire record; the player count is the heads read.</summary>
    public static ChatRoomData From(Protocol.Messages.ChatRoomRecord r) => new()
    {
        HostId = r.HostId, HostName = r.HostName, RoomID = r.RoomId, RoomName = r.RoomName, Locked = r.Locked, Password = r.Password,
        LevelLimit = r.LevelLimit, CountLimit = r.CountLimit, MaxLimit = r.MaxLimit, CurrentCount = (uint)r.Heads.Count, CreateTime = r.CreateTime,
        EndTime = r.EndTime, isOpening = r.IsOpening, HasAuthority = r.HasAuthority, AuthorityList = r.Authority.ToList(),
        PlayersHeadList = r.Heads.Select(h => new ChatHeadInfo
        {
            playerId = h.PlayerId, headImage = h.HeadImage, headFrame = h.HeadFrame, nickName = h.NickName, vipLevel = h.VipLevel,
            level = h.Level, bubbleId = h.BubbleId, isOnLine = h.IsOnLine,
        }).ToList(),
    };
}
