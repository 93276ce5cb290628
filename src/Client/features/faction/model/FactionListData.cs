/*
 * Carries one row of the faction list in plain mutable fields; a fresh row has empty strings, not
 * null ones.
 */
namespace Client;

/// <summary>One faction of the list (26, 31).</summary>
public sealed class FactionListData
{
    public ulong factionOnlyId;
    public string factionName = "";
    public uint factionGrade;
    public uint factionCurNum;
    public uint factionSumNum;
    public string factionLeaderName = "";
    public string factionPurpose = "";
    public uint contribution;
}
