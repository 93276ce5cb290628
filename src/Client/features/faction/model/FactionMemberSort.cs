namespace Client;

/// <summary>The member list's sort order.</summary>
[FeatureFace]
public enum FactionMemberSort
{
    OnLine = 0,
    Contribute = 1,
    Post = 2,
}
