namespace Sandbox;

/// <summary>A role's public chat as the server keeps it: when it last spoke in each channel, and whether it is silenced.</summary>
public sealed class ChatState
{
    /// <summary>UTC ticks of the last accepted world and faction line (0: none yet).</summary>
    public long LastWorldTicks;
    public long LastFactionTicks;

    /// <summary>Why the role may not chat (0: it may).</summary>
    public byte ShutUp;
}

/// <summary>Where the roles' chat states are kept.</summary>
public interface IChatStore
{
    ChatState Get(long roleId, Func<ChatState> start);

    T Update<T>(long roleId, Func<ChatState> start, Func<ChatState, T> change);
}

/// <summary>The roles' chat states in the sandbox database: one JSON row per role.</summary>
public sealed class SqliteChatStore(SandboxDatabase db) : IChatStore
{
    private readonly SqliteRoleJsonStore<ChatState> _records = new(db, "chat", "role_chat");

    public ChatState Get(long roleId, Func<ChatState> start) => _records.Get(roleId, start);

    public T Update<T>(long roleId, Func<ChatState> start, Func<ChatState, T> change) => _records.Update(roleId, start, change);
}
