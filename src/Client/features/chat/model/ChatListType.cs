/*
 * Numbers the chat channels; ChatSend.Fields casts these values to the byte sent.
 */
namespace Client;

/// <summary>A chat channel.</summary>
public enum ChatListType
{
    None = 0,
    SynthesizeChat = 1,
    WorldChat = 2,
    FactionsChat = 3,
    SystemPush = 6,
    InteractPush = 7,
}
