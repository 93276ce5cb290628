/*
 * Holds one row of the palace action table as plain fields, which the column setters of
 * HaremFightTableManager fill and its lookups read.
 */
namespace Client;

/// <summary>One palace action of "gongdou_data".</summary>
[FeatureFace]
public sealed class HaremFightTableData
{
    public uint Id;
    public string? HaremFightName;
    public byte Order;
    public byte Sort;
    public bool IsDisplay;
    public uint DialogViewID;
    public byte OfficialRequirements;
    public byte TargetOfficialRequirements;
    public uint EmailPrompt;
    public uint ClientPrompt;
    public uint ClientAwardPrompt;
    public string? BackgroundName;
    public string? AnimationName;
    public float SuccessRate;
    public string? BriefDescription;
    public string? SpecificDescription;
    public int DayNumber;
    public int DayBeOperatedNumber;
    public byte Friend;
    public byte Stranger;
    public uint Exp;
    public uint Glamour;
    public uint ReduceGlamour;
    public uint Intimacy;
    public int DayReturnVisitRestrictions;
    /// <summary>
    /// Pairs with ItemNumArr by index: ItemNumArr[i] is the count of ItemArr[i]. Either array may
    /// be null and the counts may be fewer, so check both.
    /// </summary>
    public string[]? ItemArr;
    public string[]? ItemNumArr;
}
