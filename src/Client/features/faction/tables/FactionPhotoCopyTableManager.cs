/*
 * Loads the faction dungeon's bosses, keyed by photoCopyID, with their battle, reward and bribe
 * figures. The column map is built once for the class, and each Load hands it to LoadRows to fill
 * new rows. The class only stores the numbers: sorting by copySort or working out rewards and
 * bribes is left to the readers.
 */
namespace Client;

/// <summary>"paixi_intance_data": the faction dungeon's bosses by id (a later row of one id replaces the earlier).</summary>
public sealed class FactionPhotoCopyTableManager : GameConfigurationManager<FactionPhotoCopyTableManager, FactionPhotoCopyTableData>
{
    private static readonly TableColumns<FactionPhotoCopyTableData> s_columns = Columns();

    private static TableColumns<FactionPhotoCopyTableData> Columns()
    {
        var c = new TableColumns<FactionPhotoCopyTableData>();
        c.AddUint("编号", (r, v) => r.photoCopyID = v);
        c.AddUint("排序", (r, v) => r.copySort = v);
        c.AddUint("派系副本等级", (r, v) => r.factionCopyLv = v);
        c.AddUint("怪物模型", (r, v) => r.monsterModelID = v);
        c.Add("怪物名", (r, v) => r.monsterName = v);
        c.AddUint("缩放比例", (r, v) => r.monsterScale = v);
        c.AddUint("对应关卡", (r, v) => r.relativePass = v);
        c.AddUint("对应怪物组", (r, v) => r.relativeMonsters = v);
        c.AddUint("每次战斗个人贡献", (r, v) => r.perFightSingleContribution = v);
        c.AddUint("每次战斗银两", (r, v) => r.perFightSingleMoney = v);
        c.AddUint("每次战斗派系经验", (r, v) => r.perFightFactionContribution = v);
        // Items and amounts are parsed as two independent lists, so pairing them by index relies
        // on the table keeping both equally long and in the same order.
        c.AddListUint("击败奖励道具", (r, v) => r.awardItemAfterVictory = v);
        c.AddListUint("击败奖励数量", (r, v) => r.awardItemNumAfterVictory = v);
        c.AddUint("击杀增加派系经验", (r, v) => r.expForFactionAfterVictory = v);
        c.AddUint("拉拢每次消耗元宝", (r, v) => r.perDrawOverSpendGold = v);
        c.AddUint("拉拢扣血倍数", (r, v) => r.perDrawOverDiscountHPMulti = v);
        c.AddUint("拉拢扣血基数", (r, v) => r.perDrawOverDiscountHPBase = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new FactionPhotoCopyTableData(), static r => r.photoCopyID);
        }
        finally
        {
            // Placed in finally so that a failed LoadRows still leads to this call before the
            // exception goes on to the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }
}
