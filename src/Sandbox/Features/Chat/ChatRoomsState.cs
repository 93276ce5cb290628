using System.Text.Json;

namespace Sandbox;

/// <summary>A district's chat rooms, the next room number and the invitations waiting for an answer.</summary>
public sealed class ChatRoomsState
{
    public uint NextId = 100001;
    public List<SandboxChatRoom> Rooms = new();
    public List<ChatRoomInvitation> Invitations = new();

    /// <summary>Roles whose next room the visiting bot joins (and talks in, when asked).</summary>
    public List<ChatRoomBotVisit> BotVisits = new();
}

/// <summary>The bot asked to visit a role's room: to join, and to say a line once in.</summary>
public sealed class ChatRoomBotVisit
{
    public string RoleId = "";
    public bool Talk;
}

/// <summary>One chat room: its host, name, password ("0" none), limits, times (milliseconds since 1970), members and who may change it.</summary>
public sealed class SandboxChatRoom
{
    public uint Id;
    public string HostId = "";
    public string HostName = "";
    public string Name = "";
    public string Password = "0";
    public uint LevelLimit;
    public uint CountLimit;
    public long CreateTime;
    public long EndTime;
    public List<ChatRoomMember> Members = new();
    public List<string> Authority = new();

    public bool Locked => Password != "0";
}

/// <summary>A member of a room as its heads show it.</summary>
public sealed class ChatRoomMember
{
    public string Id = "";
    public string Name = "";
    public uint HeadImage;
    public uint HeadFrame;
    public uint VipLevel;
    public uint Level;
    public uint BubbleId;
}

/// <summary>An invitation sent and not yet answered.</summary>
public sealed class ChatRoomInvitation
{
    public string InviterId = "";
    public string InviterName = "";
    public string InviteeId = "";
    public uint RoomId;
}

/// <summary>The districts' chat rooms, one record a district.</summary>
public interface IChatRoomStore
{
    ChatRoomsState Get(int district, Func<ChatRoomsState> start);

    TResult Update<TResult>(int district, Func<ChatRoomsState> start, Func<ChatRoomsState, TResult> change);
}

public sealed class SqliteChatRoomStore : IChatRoomStore
{
    private static readonly JsonSerializerOptions Json = RecordJsonContext.Records;
    private readonly SandboxDatabase _db;

    public SqliteChatRoomStore(SandboxDatabase db)
    {
        _db = db;
        db.EnsureSchema("chat_rooms", ["CREATE TABLE chat_rooms (district INTEGER PRIMARY KEY, state TEXT NOT NULL) STRICT;"]);
    }

    public ChatRoomsState Get(int district, Func<ChatRoomsState> start) => _db.Write(c => Load(c, district, start));

    public TResult Update<TResult>(int district, Func<ChatRoomsState> start, Func<ChatRoomsState, TResult> change) => _db.Write(c =>
    {
        var state = Load(c, district, start);
        var result = change(state);
        Save(c, district, state);
        return result;
    });

    private static ChatRoomsState Load(StoreConnection c, int district, Func<ChatRoomsState> start)
    {
        string? text = c.Scalar<string>("SELECT state FROM chat_rooms WHERE district = $d", ("$d", district));
        if (text != null) return JsonSerializer.Deserialize<ChatRoomsState>(text, Json) ?? throw new SandboxStoreException($"chat rooms of district {district}: an empty record");
        var state = start();
        Save(c, district, state);
        return state;
    }

    private static void Save(StoreConnection c, int district, ChatRoomsState state) =>
        c.Execute("INSERT INTO chat_rooms (district, state) VALUES ($d, $s) ON CONFLICT (district) DO UPDATE SET state = $s",
            ("$d", district), ("$s", JsonSerializer.Serialize(state, Json)));
}
