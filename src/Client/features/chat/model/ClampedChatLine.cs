namespace Client;

/// <summary>A chat line of the world, faction or private chat, with the shaping its text was sent with.</summary>
public abstract class ClampedChatLine : ChatLineBody
{
    public ChatClampType clamp;
}
