namespace Client;

/// <summary>A row of the date interaction table "accompany_Interaction_data".</summary>
public sealed class CompanionInteractionTableData
{
    /// <summary>The data line this row was read from, counted from 1.</summary>
    internal int Line;
    public uint DateInteractionID;
    /// <summary>The row's data line number, set when its id cell is read (0 without one).</summary>
    public int DateInteractionOrder;
    public string DateInteractionName = string.Empty;
    public string DateInteractionIcon = string.Empty;
    public uint DateInteractionAddIntimacy;
    public uint DateInteractionItemID;
    public uint DateInteractionSpendCount;
}
