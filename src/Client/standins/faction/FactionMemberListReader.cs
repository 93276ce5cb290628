namespace Client;

/// <summary>Stand-in of the member list reply with the dissolve state (members screen) until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionMemberListReader
{
}
