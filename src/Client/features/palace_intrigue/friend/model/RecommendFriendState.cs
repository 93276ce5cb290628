namespace Client;

/// <summary>The recommendation answer's state.</summary>
public enum RecommendFriendState : byte
{
    None = 0,
    More = 1,
    Other = 10,
}
