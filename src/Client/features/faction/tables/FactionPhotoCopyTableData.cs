namespace Client;

/// <summary>A row of "paixi_intance_data": one dungeon boss, its model and name, its battle, what a battle and its defeat give, and a bribe's price and hit points.</summary>
public sealed class FactionPhotoCopyTableData
{
    public uint photoCopyID;
    public uint copySort;
    public uint factionCopyLv;
    public uint monsterModelID;
    public string monsterName = "";
    public uint monsterScale;

    /// <summary>The battle's chapter.</summary>
    public uint relativePass;

    /// <summary>The monster group: the battle's level and the source of the boss's full hit points.</summary>
    public uint relativeMonsters;

    public uint perFightSingleContribution;
    public uint perFightSingleMoney;
    public uint perFightFactionContribution;
    public List<uint> awardItemAfterVictory = new();
    public List<uint> awardItemNumAfterVictory = new();
    public uint expForFactionAfterVictory;

    /// <summary>The gold one bribe costs.</summary>
    public uint perDrawOverSpendGold;

    public uint perDrawOverDiscountHPMulti;
    public uint perDrawOverDiscountHPBase;
}
