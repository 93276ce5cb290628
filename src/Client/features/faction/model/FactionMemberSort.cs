namespace Client;

/// <summary>The member list's sort order.</summary>
public enum FactionMemberSort
{
    OnLine = 0,
    Contribute = 1,
    Post = 2,
}
