namespace Client;

/// <summary>Stand-in of one member that can take a post until its screen lands: what the faction data keeps of it.</summary>
public sealed class MemberPlayerListData
{
}
