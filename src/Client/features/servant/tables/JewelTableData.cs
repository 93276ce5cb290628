namespace Client;

/// <summary>A gem of the gem table "stone_data", within its job's group keyed by <see cref="ConstId"/>.</summary>
public sealed class JewelTableData
{
    internal JobType Job;
    public uint ConstId;
    public uint LevelMax;

    /// <summary>The currency number that stands for this gem.</summary>
    public MoneyType JewelType;

    /// <summary>The jade currency spent to raise the gem, and how much of it.</summary>
    public MoneyType NeedJewelType;
    public uint NeedJewelNumber;

    /// <summary>Money also spent: 1 silver, 2 gold, 3 lamp in the table; any other cell leaves it unset.</summary>
    public MoneyType NeedMoneyType;

    public uint AttributeId;
    public uint AttributeFormulaId;
}
