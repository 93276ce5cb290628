namespace Sandbox;

/// <summary>The chat rooms as other features use them: their bots.</summary>
public interface ISandboxChatRooms
{
    /// <summary>A bot as its rooms show it (a host, or the visitor wherever it sits, else as it comes in); null for any other id.</summary>
    ChatRoomMember? BotOf(int district, string id);

    /// <summary>A bot host's id or the visiting bot's: nobody's role, dressed and headed as a new role.</summary>
    static bool IsBot(string id) => SandboxChatRooms.IsBot(id);
}
