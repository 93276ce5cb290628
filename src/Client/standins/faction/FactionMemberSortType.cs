namespace Client;

/// <summary>Stand-in until its feature lands: sort order of the faction member list.</summary>
public enum FactionMemberSortType : byte
{
    OnLine = 0,
    Contribute = 1,
    Post = 2,
}
