namespace Client;

/// <summary>Stand-in of the notice, purpose and contribution figures until its screen lands: what the faction data keeps of it.</summary>
public sealed class FactionNoticeData
{
}
