namespace Client;

/// <summary>What a compose recipe makes: flower arrangements or interaction items.</summary>
public enum ComposeItemType : byte
{
    FLOWER = 1,
    INTERACTION = 2,
}
