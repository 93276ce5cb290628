namespace Sandbox;

/// <summary>A role's private chat: its contacts (player ids, in the order they came), the messages held for its next entry, and its bubbles.</summary>
public sealed class PrivateChatState
{
    /// <summary>The messages held for one role at most (the oldest go first).</summary>
    public const int MaxHeld = 200;

    public List<string> Contacts = new();
    public List<HeldLine> Held = new();
    public List<uint> Owned = new();
    public uint Active;
}

/// <summary>A message held for an offline role: who wrote it (id, name, head, frame, bubble, VIP, level) and the message.</summary>
public sealed class HeldLine
{
    public string From = "";
    public string Name = "";
    public uint Head, Frame, Bubble, Vip, Level;
    public string Id = "";
    public bool Voice, Emoji;
    public string Content = "";
    public string VoiceId = "";
    public uint Seconds, EmojiId;
    public long Time;
}

/// <summary>The roles' private chats, kept by role.</summary>
public interface IPrivateChatStore : IRoleStateStore<PrivateChatState> { }

public sealed class SqlitePrivateChatStore(SandboxDatabase db) : IPrivateChatStore
{
    private readonly SqliteRoleJsonStore<PrivateChatState> _records = new(db, "private_chat", "role_private_chat");

    public PrivateChatState Get(long roleId, Func<PrivateChatState> start) => _records.Get(roleId, start);

    public TResult Update<TResult>(long roleId, Func<PrivateChatState> start, Func<PrivateChatState, TResult> change) => _records.Update(roleId, start, change);
}
