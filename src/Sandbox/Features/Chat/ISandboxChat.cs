namespace Sandbox;

/// <summary>The public chat as other features use it: the lines they post, the chat bot.</summary>
public interface ISandboxChat
{
    const string BotId = SandboxChat.BotId;

    const string BotName = SandboxChat.BotName;

    /// <summary>A co-tourism room's world line: clamp 2, the host as sender, the line id the room's content id.</summary>
    void PostCoTourism(RoleRecord role, string contentId);

    /// <summary>A red envelope's line from its sender: to the district's world channel and, when named, to that faction.</summary>
    void PostEnvelope(RoleRecord role, string lineId, bool world, string? faction);
}
