/*
 * Holds the VIP privilege rows and the rules for reading them from the "privilege_data" table. A
 * static column map ties each column header to a setter on the row object, and Load hands that map
 * to the inherited row reader with a factory for new rows and Id as the key. Lookups by VIP level
 * go through GetVIPTableDataByVIP, which scans the loaded rows, so Load has to run before it can
 * find anything.
 */
namespace Client;

/// <summary>A row of "privilege_data": what one VIP level needs and grants, and its VIP gift.</summary>
[FeatureFace]
public sealed class VIPTableData
{
    /// <summary>
    /// The key the row is stored under; the VIP level is a separate column, so an Id must not be
    /// used as a level.
    /// </summary>
    public uint Id;
    public string? Name;
    /// <summary>
    /// GetVIPTableDataByVIP matches on this value. Nothing here forces it to be unique.
    /// </summary>
    public uint VIPLevel;

    /// <summary>VIP experience needed to reach the level.</summary>
    public uint Money;
    public uint ShopMoppingUpBuyTimes;
    /// <summary>
    /// A number of refreshes paid with yuanbao, as the column header says, not a duration.
    /// </summary>
    public uint PieceStoreRefreshTime;
    public uint MopUpBuyTimes;
    public uint BiographyTimes;
    public uint FortuneAndUpchunksEveryDayTimes;
    public uint rambleTime;

    /// <summary>Seconds of one automatic court-stroll step.</summary>
    public uint weeksCardSpeedUpTime;
    public uint rambleResetNum;
    public uint DayGrabeHongbaoNum;
    public uint NpcDayChatCount;
    public uint NpcDayDateCount;
    public float NpdDateCoefficient;
    public string? PropName;

    /// <summary>The gift's items and counts by their position in the cell; a position that held no number is absent.</summary>
    public Dictionary<int, uint> PropsList = new();
    /// <summary>
    /// Parsed separately from PropsList and paired with it only by position. If one cell has no
    /// number at a position and the other does, just one map holds that key, so test both before
    /// using a pair.
    /// </summary>
    public Dictionary<int, uint> PropsNum = new();
    /// <summary>
    /// The original price for display; the price in yuanbao is CurrentPrice.
    /// </summary>
    public uint OriginalPrice;
    public uint CurrentPrice;
    /// <summary>
    /// A count of purchases, not a moment or a duration.
    /// </summary>
    public uint BuyTime;
    /// <summary>
    /// Paired by position with EveryDayGiftBagNum, in the same way as PropsList and PropsNum.
    /// </summary>
    public Dictionary<int, uint> EveryDayGiftBag = new();
    public Dictionary<int, uint> EveryDayGiftBagNum = new();
    public bool IsTrumpet;
    /// <summary>
    /// How many times the trumpet may be used; IsTrumpet comes from a column of its own and is not
    /// derived from this count.
    /// </summary>
    public uint UseTrmpetTime;
    public bool IsUserDefined;
    public bool IsUseSpecialFace;
    public uint CatComeCanBuyCounts;
    public uint CompanionBuyInteractCounts;
    public uint appointNumMax;
    public uint fishingBuyNumMax;

    /// <summary>The privileges' text; a line break is kept as the two characters backslash and n.</summary>
    public string? Des;
}

/// <summary>"privilege_data": one row per VIP level.</summary>
[FeatureFace]
public sealed class VIPTableManager : GameConfigurationManager<VIPTableManager, VIPTableData>
{
    /// <summary>
    /// Built once and shared by each load; the setters write only to the row they are given.
    /// </summary>
    private static readonly TableColumns<VIPTableData> s_columns = Columns();

    /// <summary>
    /// The header strings tie the code to the table's columns, so renaming a column there means
    /// changing its string here too.
    /// </summary>
    private static TableColumns<VIPTableData> Columns()
    {
        var c = new TableColumns<VIPTableData>();
        c.AddUint("编号", (r, v) => r.Id = v);
        c.Add("名称", (VIPTableData r, string v) => r.Name = v);
        c.AddUint("VIP等级", (r, v) => r.VIPLevel = v);
        c.AddUint("金额", (r, v) => r.Money = v);
        c.AddUint("扫荡券购买次数上限", (r, v) => r.ShopMoppingUpBuyTimes = v);
        c.AddUint("碎片商店元宝刷新次数", (r, v) => r.PieceStoreRefreshTime = v);
        c.AddUint("剧情扫荡购买次数", (r, v) => r.MopUpBuyTimes = v);
        c.AddUint("传记每日购买次数", (r, v) => r.BiographyTimes = v);
        c.AddUint("招财进宝每日次数", (r, v) => r.FortuneAndUpchunksEveryDayTimes = v);
        c.AddUint("自动漫步时间", (r, v) => r.rambleTime = v);
        c.AddUint("周卡加速时间", (r, v) => r.weeksCardSpeedUpTime = v);
        c.AddUint("漫步每日重置次数", (r, v) => r.rambleResetNum = v);
        c.AddUint("每日互动红包次数", (r, v) => r.DayGrabeHongbaoNum = v);
        c.AddUint("每日聊天次数", (r, v) => r.NpcDayChatCount = v);
        c.AddUint("每日约会次数", (r, v) => r.NpcDayDateCount = v);
        c.AddFloat("约会时间系数", (r, v) => r.NpdDateCoefficient = v);
        c.Add("道具名称", (VIPTableData r, string v) => r.PropName = v);
        // Replaces the empty map the row was created with, so the row still has a usable map if
        // this setter does not run.
        c.Add("道具", (VIPTableData r, string v) => r.PropsList = CommonFunc.ToPositionMap(v));
        c.Add("道具数量", (VIPTableData r, string v) => r.PropsNum = CommonFunc.ToPositionMap(v));
        c.AddUint("显示原价", (r, v) => r.OriginalPrice = v);
        c.AddUint("价格/元宝", (r, v) => r.CurrentPrice = v);
        c.AddUint("购买次数", (r, v) => r.BuyTime = v);
        c.Add("每日礼包", (VIPTableData r, string v) => r.EveryDayGiftBag = CommonFunc.ToPositionMap(v));
        c.Add("每日礼包数量", (VIPTableData r, string v) => r.EveryDayGiftBagNum = CommonFunc.ToPositionMap(v));
        c.AddBool("是否可使用大喇叭", (r, v) => r.IsTrumpet = v);
        c.AddUint("大喇叭可使用次数", (r, v) => r.UseTrmpetTime = v);
        c.AddBool("是否可使用自定义头像", (r, v) => r.IsUserDefined = v);
        c.AddBool("是否可使用自特殊表情", (r, v) => r.IsUseSpecialFace = v);
        c.AddUint("御猫可购买的最大次数", (r, v) => r.CatComeCanBuyCounts = v);
        c.AddUint("互动可购买次数", (r, v) => r.CompanionBuyInteractCounts = v);
        c.AddUint("委派任务购买次数", (r, v) => r.appointNumMax = v);
        c.AddUint("钓鱼每日购买最大次数", (r, v) => r.fishingBuyNumMax = v);
        c.Add("描述", (VIPTableData r, string v) => r.Des = v);
        return c;
    }


    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new VIPTableData(), static r => r.Id);
        }
        finally
        {
            // Runs on failure too, so this table is reported as finished even when its rows could
            // not be read; the exception still reaches the caller.
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row, in loading order, of a VIP level.</summary>
    public bool GetVIPTableDataByVIP(uint vipLevel, out VIPTableData? vipTableData)
    {
        // A scan is needed because rows are keyed by Id: a row with Id 7 and VIPLevel 3 is found
        // by asking for 3, not 7.
        foreach (var (_, r) in this)
            if (r.VIPLevel == vipLevel) { vipTableData = r; return true; }
        vipTableData = null;
        return false;
    }
}
