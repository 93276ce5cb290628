namespace Client;

/// <summary>Stand-in of the appointable members reply until its screen lands: what the faction data keeps of it.</summary>
public sealed class GetCanAppointMemberListReader
{
    public Dictionary<string, MemberPlayerListData> appointMemberList = new(StringComparer.Ordinal);
}
