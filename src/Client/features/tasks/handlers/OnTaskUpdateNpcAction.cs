namespace Client;

/// <summary>What an NPC does when its quest updates.</summary>
public enum OnTaskUpdateNpcAction : byte
{
    NORMAL = 0,
    DISAPPEAR = 1,
    JOININ = 2,
    DISAPPEARJOININ = 3,
    JOININDISAPPEAR = 4,
}
