namespace Client;

/// <summary>"accompany_type_data": the companions a player of each sex may court.</summary>
[FeatureFace]
public sealed class CompanionTypeTableManager : GameConfigurationManager<CompanionTypeTableManager, CompanionTypeTableData>
{
    private static readonly TableColumns<CompanionTypeTableData> s_columns = Columns();

    private static TableColumns<CompanionTypeTableData> Columns()
    {
        var c = new TableColumns<CompanionTypeTableData>();
        c.AddUint("编号", (r, v) => r.CompanionNPCID = v);
        c.AddUint("性别", (r, v) => r.CompanionNPCemSexType = (emSexType)v);
        c.AddUint("排序", (r, v) => r.CompanionNPCOrder = v);
        c.Add("NPC名称", (r, v) => r.CompanionNPCName = v);
        c.Add("简称", (r, v) => r.CompanionNPCSimplyName = v);
        c.Add("NPC图片", (r, v) => r.CompanionNPCBgImageName = v);
        c.AddUint("NPC编号", (r, v) => r.CompanionNPCPhotoID = v);
        c.AddUint("NPC头像", (r, v) => r.CompanionNPCHeadIconID = v);
        c.AddUint("攻略可获得", (r, v) => r.CompanionNPCStrategyAwardID = v);
        c.AddUint("背景音乐", (r, v) => r.CompanionNPCBGMIDName = v);
        c.AddUint("拍照需要亲密度", (r, v) => r.CompanionTakePictureNeedIntimacy = v);
        c.AddUint("开启需要VIP", (r, v) => r.OpenVIPLevel = v);
        c.AddUint("前置编号", (r, v) => r.OpenNPCID = v);
        c.AddUint("前置等级", (r, v) => r.OpenNPClevel = v);
        c.Add("立绘大图", (r, v) => r.NPCLihuiImg = v);
        c.Add("开启描述", (r, v) => r.NPCunLockTxt = v);
        c.AddListUint("喜爱道具", (r, v) => r.NPCBeInterestedItemIDList = v);
        c.AddListFloat("喜欢道具赠送获得亲密度", (r, v) => r.NPCBeInterestedItemAddIntimacyCoefficientList = v);
        c.AddListUint("主动聊天选择组", (r, v) => r.InitiativeTalkChooseList = v);
        c.AddUint("主动抽取数", (r, v) => r.InitiativeExtractionNumber = v);
        c.AddListUint("被动聊天选择组", (r, v) => r.PassivityTalkChooseList = v);
        c.AddUint("被动抽取数", (r, v) => r.PassivityExtractionNumber = v);
        c.AddFloat("被动聊天触发红包概率", (r, v) => r.PassivityRedPacketProbability = v);
        c.AddListUint("被动聊天触发红包道具奖励", (r, v) => r.PassivityRedPacketAwardID = v);
        c.AddListUint("被动聊天触发红包道具奖励数量", (r, v) => r.PassivityRedPacketAwardCount = v);
        return c;
    }

    public override void Load(string strFileName, byte[] bytes)
    {
        try
        {
            LoadRows(strFileName, bytes, s_columns, static () => new CompanionTypeTableData(), static r => r.CompanionNPCID);
        }
        finally
        {
            GameDBConfig.Instance.OnOneCsvLoadOK();
        }
    }

    /// <summary>The first row whose NPC item id is the given one.</summary>
    public CompanionTypeTableData? GetCompanionTypeTableDataWithNPCItemID(uint npcItemID)
    {
        foreach (var (_, row) in ObjectsSet)
            if (row.CompanionNPCPhotoID == npcItemID) return row;
        return null;
    }

    /// <summary>The first row of the player's sex at that place of the roster order.</summary>
    public CompanionTypeTableData? GetCompanionTypeTableDataWithNPCOrder(int npcOrder)
    {
        if (npcOrder < 0) return null;
        var sex = UserInfo.Instance.Gender;
        foreach (var (_, row) in ObjectsSet)
            if (row.CompanionNPCOrder == (uint)npcOrder && row.CompanionNPCemSexType == sex) return row;
        return null;
    }

    /// <summary>Whether the companion likes the gift; the coefficient of its first listing (1 otherwise, and past the coefficient list's end).</summary>
    public bool IsNPCBeInterestedNPCGiftID(uint npcID, uint npcGiftID, out float intimacyCoefficient)
    {
        intimacyCoefficient = 1f;
        if (!TryGetValue(npcID, out var row)) return false;
        int at = row.NPCBeInterestedItemIDList.IndexOf(npcGiftID);
        if (at < 0) return false;
        if (at < row.NPCBeInterestedItemAddIntimacyCoefficientList.Count) intimacyCoefficient = row.NPCBeInterestedItemAddIntimacyCoefficientList[at];
        return true;
    }

    private IEnumerable<CompanionTypeTableData> OfSex(emSexType sexType) =>
        ObjectsSet.Values.OrderBy(static r => r.CompanionNPCOrder).Where(r => r.CompanionNPCemSexType == sexType);

    /// <summary>The companion ids of a sex, in ascending roster order (equal places in table order).</summary>
    public List<uint> GetAllCompanionNPCID(emSexType sexType) => OfSex(sexType).Select(static r => r.CompanionNPCID).ToList();

    /// <summary>The NPC item ids of a sex, in ascending roster order.</summary>
    public List<uint> GetAllCompanionNPCItemID(emSexType sexType) => OfSex(sexType).Select(static r => r.CompanionNPCPhotoID).ToList();

    /// <summary>The red-packet award of a companion: item id to count, a repeated item summed; pairs read to the shorter list.</summary>
    public Dictionary<uint, uint> GetRedPacketAwardIDCountDic(uint npcID)
    {
        var award = new Dictionary<uint, uint>();
        if (!TryGetValue(npcID, out var row)) return award;
        int n = Math.Min(row.PassivityRedPacketAwardID.Count, row.PassivityRedPacketAwardCount.Count);
        for (int i = 0; i < n; i++)
            award[row.PassivityRedPacketAwardID[i]] = award.GetValueOrDefault(row.PassivityRedPacketAwardID[i]) + row.PassivityRedPacketAwardCount[i];
        return award;
    }

    /// <summary>The companion's NPC item id; 0 for a companion id the roster lacks.</summary>
    public uint GetNPCItemId(uint id) => TryGetValue(id, out var row) ? row.CompanionNPCPhotoID : 0;
}
